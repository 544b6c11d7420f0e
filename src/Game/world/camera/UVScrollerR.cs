using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Scrolls a renderer's picture in ticks a few frames apart: steadily, or as a random
/// walk held between 0 and its bounds (a shimmer). An offset that reaches 1 is applied, then set
/// back by 1.</summary>
public sealed class UVScrollerR : Component
{
    public const string mainTextureName = "_MainTex";

    public float scrollX = 0.1f, scrollY = 0.1f;
    public float xOffset, yOffset;
    public bool random;
    public float maxRandomXoffset = 1f, maxRandomYoffset = 1f;
    /// <summary>Rendered frames between ticks.</summary>
    public int frameDelay = 1;
    public int uvMaterialID;
    public TextureType uvTextureID = TextureType.MainTexture;
    public string[] uvTextureTypes = { mainTextureName, "_BumpMap", "_Cube", "_Illum" };
    public string uvTextureType = mainTextureName;

    SpriteRenderer? _cachedRenderer;
    bool isRunning;
    double nextTick;

    public override void Start()
    {
        _cachedRenderer = GetComponent<SpriteRenderer>();
        if (_cachedRenderer == null) return;
        // A sprite renderer draws with one material.
        if (uvMaterialID != 0) uvMaterialID = 0;
        int t = (int)uvTextureID;
        if (t >= 0 && t < uvTextureTypes.Length) uvTextureType = uvTextureTypes[t];
        if (uvTextureType != mainTextureName)
            Log.Warning(gameObject.name + ": a sprite has no texture '" + uvTextureType + "' to scroll; only " + mainTextureName + " moves.");
        isRunning = true;
        Tick();
    }

    public override void Update()
    {
        // A paused game's frames last no game time; the shimmer waits with everything else.
        if (isRunning && scene.time.deltaTime > 0f && scene.time.time + 1e-9 >= nextTick) Tick();
    }

    void Tick()
    {
        if (random)
        {
            xOffset = Math.Clamp(xOffset + scrollX * App.random.Range(-1, 2), 0f, maxRandomXoffset);
            yOffset = Math.Clamp(yOffset + scrollY * App.random.Range(-1, 2), 0f, maxRandomYoffset);
        }
        else
        {
            xOffset += scrollX;
            yOffset += scrollY;
        }
        if (_cachedRenderer != null && uvTextureType == mainTextureName) _cachedRenderer.textureOffset = new Vector2(xOffset, yOffset);
        if (xOffset >= 1f) xOffset -= 1f;
        if (yOffset >= 1f) yOffset -= 1f;
        // The wait is the tick's frames at the length of the frame just gone.
        nextTick = scene.time.time + frameDelay * scene.time.deltaTime;
    }
}
