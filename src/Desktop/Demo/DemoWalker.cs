using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Faces the figure the way it moves, and keeps nearer figures in front.</summary>
public sealed class DemoWalker : Component
{
    SpriteRenderer? body;
    float lastX;

    public override void Start()
    {
        body = gameObject.GetComponent<SpriteRenderer>();
        lastX = gameObject.position.X;
    }

    public override void LateUpdate()
    {
        if (body == null) return;
        float x = gameObject.position.X;
        if (x < lastX - 1e-4f) body.flipX = true;
        else if (x > lastX + 1e-4f) body.flipX = false;
        lastX = x;
        // Lower on the screen is nearer the viewer.
        body.sortingOrder = (int)(-gameObject.position.Y * 100f);
    }
}
