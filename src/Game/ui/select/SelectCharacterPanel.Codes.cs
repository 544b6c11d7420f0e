using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The character select's unlock codes and the switches that show or hide each
/// unlockable fighter in the column.</summary>
public sealed partial class SelectCharacterPanel
{
    /// <summary>Feeds a direction or B press to the code of every unlockable not shown; nothing
    /// once anyone has picked.</summary>
    public void OnInputKey(InputKey key)
    {
        if (selected.Count > 0) return;
        for (int i = baseCount; i < entries.Length; i++)
        {
            SelectEntry e = entries[i];
            if (e.isShowing) continue;
            if (e.DetectPassword(key)) OnPass(e);
        }
    }

    /// <summary>The code's fighter joins the column, with every fighter saved as unlocked or
    /// revealed since the scene started, in the fixed order.</summary>
    void OnPass(SelectEntry passed)
    {
        for (int i = baseCount; i < entries.Length; i++) Toggle(entries[i], false);
        passed.isPassed = true;
        for (int i = baseCount; i < entries.Length; i++) Toggle(entries[i], IsSavedUnlocked(entries[i]) || entries[i].isPassed);
        Sfx.inst?.Play(Sfx.inst.onGet2Life);
    }

    SelectEntry Unlockable(CharacterType c) => Entry(c)!;

    public List<InputKey> velkaPassword => Unlockable(CharacterType.VelkaEvo).password;
    public List<InputKey> drummetPassword => Unlockable(CharacterType.OndrisaEvo).password;
    public List<InputKey> trondelPassword => Unlockable(CharacterType.TrondelEvo).password;
    public List<InputKey> kazranPassword => Unlockable(CharacterType.KazranEvo).password;
    public List<InputKey> quorroPassword => Unlockable(CharacterType.Quorro).password;
    public List<InputKey> mireyaPassword => Unlockable(CharacterType.Mireya).password;
    public List<InputKey> fauskPassword => Unlockable(CharacterType.Fausk).password;
    public List<InputKey> remkoPassword => Unlockable(CharacterType.Remko).password;
    public List<InputKey> zubergEvoPassword => Unlockable(CharacterType.ZubergEvo).password;

    public bool isVelkaShowing => Unlockable(CharacterType.VelkaEvo).isShowing;
    public bool isOndrisaShowing => Unlockable(CharacterType.OndrisaEvo).isShowing;
    public bool isTrondelShowing => Unlockable(CharacterType.TrondelEvo).isShowing;
    public bool isKazranShowing => Unlockable(CharacterType.KazranEvo).isShowing;
    public bool isQuorroShowing => Unlockable(CharacterType.Quorro).isShowing;
    public bool isMireyaShowing => Unlockable(CharacterType.Mireya).isShowing;
    public bool isFauskShowing => Unlockable(CharacterType.Fausk).isShowing;
    public bool isRemkoShowing => Unlockable(CharacterType.Remko).isShowing;
    public bool isZubergEvoShowing => Unlockable(CharacterType.ZubergEvo).isShowing;

    public void ToggleVelka(bool isShow) => Toggle(Unlockable(CharacterType.VelkaEvo), isShow);
    public void ToggleOndrisa(bool isShow) => Toggle(Unlockable(CharacterType.OndrisaEvo), isShow);
    public void ToggleTrondel(bool isShow) => Toggle(Unlockable(CharacterType.TrondelEvo), isShow);
    public void ToggleKazran(bool isShow) => Toggle(Unlockable(CharacterType.KazranEvo), isShow);
    public void ToggleQuorro(bool isShow) => Toggle(Unlockable(CharacterType.Quorro), isShow);
    public void ToggleMireya(bool isShow) => Toggle(Unlockable(CharacterType.Mireya), isShow);
    public void ToggleFausk(bool isShow) => Toggle(Unlockable(CharacterType.Fausk), isShow);
    public void ToggleRemko(bool isShow) => Toggle(Unlockable(CharacterType.Remko), isShow);
    public void ToggleZubergEvo(bool isShow) => Toggle(Unlockable(CharacterType.ZubergEvo), isShow);

    /// <summary>The developer key: flips every unlockable that is not saved as unlocked.</summary>
    public void ToggleLockedOnes()
    {
        for (int i = baseCount; i < entries.Length; i++)
            if (!IsSavedUnlocked(entries[i])) Toggle(entries[i], !entries[i].isShowing);
    }
}
