using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What a fighter gets from an item it picks up: food heals a hurt fighter (at full
/// life a player gets its experience instead); anything else gives a player its experience,
/// lives and credits and hands a weapon to the weapon holder.</summary>
public static class ItemPickUp
{
    public static void Give(AvatarController taker, Item item)
    {
        if (!item.isFood) GiveGoods(taker, item);
        else if (taker.hp < taker.maxHp) taker.Heal(item.hp);
        else if (taker.player != null) taker.player.EXP = taker.player.exp + item.xp;
        if (item.isFood) taker.sfx?.Play(CharacterSfxType.Eat, 1, 0f);
        taker.ai?.ClearNeedFoodPrior();
    }

    static void GiveGoods(AvatarController taker, Item item)
    {
        PlayerData? player = taker.player;
        if (player != null)
        {
            player.EXP = player.exp + item.xp;
            player.life += item.life;
            GameConfig? config = GameController.inst?.config;
            if (config != null) config.creditsLeft += item.credits;
            Hud.inst?.RefreshPanel(player.console);
        }
        taker.weaponSys?.OnPickUpWeapon(taker, item);
        taker.sfx?.Play(CharacterSfxType.Pick, 1, 0f);
        Sfx? sfx = Sfx.inst;
        if (sfx == null) return;
        if (item.life > 0) sfx.Play(sfx.onGet2Life);
        else if (item.credits > 0) sfx.Play(sfx.onContinue);
    }
}
