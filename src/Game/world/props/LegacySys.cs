using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A drop table: the rows a barrier, marker, trigger or fighter rolls. The items it makes
/// appear at its own position and fall to the ground line.</summary>
public sealed class LegacySys : Component
{
    public int max = 1;
    public CharacterType overrideShooter = CharacterType.None;
    public Item? overrideDroppedObjForShooter;
    public Legacy[] droppedObjs = Array.Empty<Legacy>();
    /// <summary>Fixed steps of fall per world unit of height.</summary>
    public float dropTime = 2.5f;

    /// <summary>Rolls the table once. <paramref name="shooter"/> is the fighter counted as the
    /// dropper; <paramref name="isDrop"/> makes the items fall in from high above.</summary>
    public void Generate(AvatarController? shooter, bool isDrop, WeaponType weapon = WeaponType.None)
    {
        if (shooter != null && overrideDroppedObjForShooter != null && shooter.uiName == overrideShooter)
        {
            Place(Make(overrideDroppedObjForShooter, isDrop), null);
            return;
        }
        int n = 0;
        for (int i = 0; i < droppedObjs.Length; i++)
        {
            Legacy row = droppedObjs[i];
            if (row == null || row.type == ItemType.None || row.max < 1 || !(row.rate > 0f)) continue;
            if (!(App.random.value <= row.rate)) continue;
            if (row.max <= 1)
            {
                Generate(row.type, weapon, isDrop, shooter, null);
                if (++n >= max) return;
                continue;
            }
            int k = 0;
            bool isFull = false;
            while (k < App.random.Range(1, row.max + 1))
            {
                Generate(row.type, weapon, isDrop, shooter, null);
                if (n + k + 1 >= max) { isFull = true; break; }
                k++;
            }
            if (isFull) return;
            n += k;
        }
    }

    /// <summary>Makes one item of <paramref name="droppedType"/>; <paramref name="onDropped"/> runs
    /// when it has fallen to its ground line. A kind without a template makes nothing.</summary>
    public Item? Generate(ItemType droppedType, WeaponType weapon, bool isDrop, AvatarController? shooter, Action? onDropped)
    {
        bool canTakeWeapon = CanTakeWeapon(shooter);
        ItemType type = droppedType == ItemType.Random ? DrawRandom(canTakeWeapon) : droppedType;
        if (canTakeWeapon) weapon = shooter!.weaponSys!.weapons[App.random.Range(0, shooter.weaponSys.weapons.Count)].uiName;
        Item? template = ItemManager.inst?.GetItem(type, weapon);
        if (template == null)
        {
            Log.Warning("LegacySys " + name + ": no item template for " + type
                + (type == ItemType.Weapon ? " " + weapon : "") + "; nothing dropped.");
            return null;
        }
        Item item = Make(template, isDrop);
        Place(item, onDropped);
        return item;
    }

    /// <summary>A dropper with a real weapon holder that knows weapons and holds none.</summary>
    public static bool CanTakeWeapon(AvatarController? shooter) =>
        shooter.IsAlive() && shooter!.weaponSys is { isFake: false } w && w.weapons.Count > 0 && w.holdingWeapon == WeaponType.None;

    /// <summary>The kind a <see cref="ItemType.Random"/> drop turns into.</summary>
    public static ItemType DrawRandom(bool canTakeWeapon)
    {
        var r = (ItemType)App.random.Range(0, canTakeWeapon ? 9 : 8);
        if (r != ItemType.Bag && r != ItemType.Robot) return r;
        if (canTakeWeapon) return ItemType.Weapon;
        r = (ItemType)App.random.Range(0, 5);
        if (r == ItemType.Coin && CharacterManager.inst != null && CharacterManager.inst.team.IsAllFullLevel())
            r = (ItemType)App.random.Range((int)ItemType.Cake, (int)ItemType.Meat + 1);
        return r;
    }

    Item Make(Item template, bool isDrop)
    {
        Vector3 at = gameObject.position;
        Item item = ItemManager.inst != null ? ItemManager.inst.Drop(template, at) : Copy(template, at);
        if (isDrop) item.gameObject.position = new Vector3(at.X, Item.dropHeight, at.Z);
        return item;
    }

    Item Copy(Item template, Vector3 at) => scene.Clone(template.gameObject, null, at, active: true).GetComponent<Item>()!;

    /// <summary>An item above its ground line falls to it over a time by its height; one made on
    /// the ground stays and calls nothing.</summary>
    void Place(Item item, Action? onDropped)
    {
        Vector3 p = item.gameObject.position;
        if (p.Y == p.Z) return;
        float time = dropTime * MathF.Abs(p.Y - p.Z) * GameTime.fixedDeltaTime;
        item.FallTo(p.Z, gameObject.position.Z, time, onDropped);
    }
}
