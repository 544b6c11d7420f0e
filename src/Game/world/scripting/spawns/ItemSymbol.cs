using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A marker that rolls a drop table where it stands, for a named character as the
/// dropper, and removes itself.</summary>
public class ItemSymbol : Symbol
{
    public LegacySys? items;
    public CharacterType playerType = CharacterType.None;
    public WeaponType weaponType = WeaponType.None;
    public bool isRaid;

    public override void Awake()
    {
        if (JudgeCond()) GameController.FixZ(gameObject);
    }

    public override void Start()
    {
        AvatarController? dropper = CharacterManager.inst?.GetCharacter(playerType);
        items?.Generate(dropper, isRaid, weaponType);
        gameObject.Destroy();
    }
}
