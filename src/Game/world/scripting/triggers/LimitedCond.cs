using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A condition gate: the object exists only for the numbers of players, the
/// difficulties, the characters in play, the multi-boss switch and the no-continue rule it asks
/// for. It judges when its object is first switched on; an unmet condition switches the object
/// off and destroys it.</summary>
public class LimitedCond : Component
{
    public bool isOnlyOnMultiBosses;
    public bool isOnlyOnNoMultiBosses;
    public bool needNoContinue;
    public GameLevel minGameLevel = GameLevel.Very_Easy;
    public int minPlayerNum = 1;
    /// <summary>0 or less: no upper limit.</summary>
    public int maxPlayerNum;
    public List<CharacterType> needCharacters = new();
    public List<CharacterType> excludedCharacters = new();
    public int playerCount = 1;
    public int gameLevel;

    public override void Awake() => JudgeCond();

    /// <summary>True when the game meets every condition; on false the object is already
    /// switched off and destroyed.</summary>
    public bool JudgeCond()
    {
        if (IsMet()) return true;
        gameObject.SetActive(false);
        gameObject.Destroy();
        return false;
    }

    bool IsMet()
    {
        GameConfig? config = GameController.inst?.config;
        if (isOnlyOnMultiBosses && !(config?.isMultiBosses ?? false)) return false;
        if (isOnlyOnNoMultiBosses && (config?.isMultiBosses ?? false)) return false;
        if (needNoContinue && (config?.isCreditContinued ?? false)) return false;
        playerCount = config?.player ?? 1;
        gameLevel = (int)(config?.level ?? GameLevel.Very_Easy);
        if (playerCount < minPlayerNum || gameLevel < (int)minGameLevel) return false;
        if (maxPlayerNum > 0 && playerCount > maxPlayerNum) return false;
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return true;
        bool hasTeam = registry.GetGang(Gang.Justice).Count > 0;
        for (int i = 0; i < needCharacters.Count; i++)
            if (hasTeam && !registry.team.IsContainCharacter(needCharacters[i])) return false;
        for (int i = 0; i < excludedCharacters.Count; i++)
            if (registry.team.IsContainCharacter(excludedCharacters[i])) return false;
        return true;
    }
}
