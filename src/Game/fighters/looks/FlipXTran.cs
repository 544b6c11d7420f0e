using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A child object that mirrors its local x (and its sprite) when its owner turns.</summary>
public sealed class FlipXTran : Component
{
    public bool isFaceRight = true;
    /// <summary>The sprite is drawn facing left, so its flip is the other way round.</summary>
    public bool isArtReversed;
    public SpriteRenderer? art;
    public float rightLocalXPos;
    public float leftLocalXPos;

    public void Flip(bool isRight)
    {
        isFaceRight = isRight;
        var p = gameObject.localPosition;
        p.X = isRight ? rightLocalXPos : leftLocalXPos;
        gameObject.localPosition = p;
        if (art != null) art.flipX = isArtReversed ? isRight : !isRight;
    }

    /// <summary>Takes the current local x as the facing-right place and its mirror as the left one.</summary>
    public void RecordRightPos()
    {
        rightLocalXPos = gameObject.localPosition.X;
        leftLocalXPos = -rightLocalXPos;
    }
}
