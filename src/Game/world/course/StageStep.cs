using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One scroll step: the enemy waves, barrel waves and spawn markers that must be spent
/// before the camera may scroll on. Its x is the scroll's right limit while it is current.</summary>
public class StageStep : Component
{
    public EnemyGenerator?[] egs = Array.Empty<EnemyGenerator?>();
    public BarrelGenerator?[] bgs = Array.Empty<BarrelGenerator?>();
    public Symbol?[] symbols = Array.Empty<Symbol?>();

    public float x => gameObject.position.X;

    /// <summary>Opening the step switches its markers on.</summary>
    public override void OnEnable() => ActivateSymbols();

    public void ActivateSymbols()
    {
        for (int i = 0; i < symbols.Length; i++)
            if (symbols[i].IsAlive()) symbols[i]!.enabled = true;
    }

    /// <summary>Every marker is spent (a spent marker has destroyed itself).</summary>
    public bool IsSymbolsClear()
    {
        for (int i = 0; i < symbols.Length; i++)
            if (symbols[i].IsAlive()) return false;
        return true;
    }

    /// <summary>Only waves that are switched on in the scene hold the step.</summary>
    public bool IsEnemyGeneratorClear()
    {
        for (int i = 0; i < egs.Length; i++)
        {
            EnemyGenerator? g = egs[i];
            if (g.IsAlive() && g!.gameObject.activeInHierarchy && g.count > 0) return false;
        }
        return true;
    }

    /// <summary>Barrel waves hold the step whether switched on or not.</summary>
    public bool IsBarrelClear()
    {
        for (int i = 0; i < bgs.Length; i++)
            if (bgs[i].IsAlive() && bgs[i]!.count > 0) return false;
        return true;
    }

    public int GetEnemyGenerateNum()
    {
        int n = 0;
        for (int i = 0; i < egs.Length; i++)
            if (egs[i].IsAlive() && egs[i]!.gameObject.activeInHierarchy) n += egs[i]!.generateNum;
        return n;
    }

    public void StopGenerateEnemy()
    {
        for (int i = 0; i < egs.Length; i++)
            if (egs[i].IsAlive() && egs[i]!.gameObject.activeInHierarchy) egs[i]!.count = 0;
    }

    public int GetBarrelGenerateNum()
    {
        int n = 0;
        for (int i = 0; i < bgs.Length; i++)
            if (bgs[i].IsAlive()) n += bgs[i]!.generateNum;
        return n;
    }

    public int GetBarrelBreakNum()
    {
        int n = 0;
        for (int i = 0; i < bgs.Length; i++)
            if (bgs[i].IsAlive()) n += bgs[i]!.breakCount;
        return n;
    }
}
