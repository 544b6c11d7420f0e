namespace JusticeRoad.Game;

/// <summary>A second form as a character file gives it: the fields of <see cref="ChangeForm"/>
/// with its defaults. <see cref="aniCon"/> names the art figure whose animations the second form
/// plays; the four hit boxes name entries of the file's hit boxes, which the fighter's table puts
/// first so that they win once the change gives them their kinds.</summary>
public sealed class ChangeFormData
{
    public bool isActivateByHp = true;
    public float hpPercent = 0.5f;
    [ResolvedByLoader] public string aniCon = "";
    public Strategy strategy = Strategy.None;
    public bool isDropWeapon = true;
    public bool isDoubleWeapon = true;
    public int pre = 54;
    public int stay = 63;
    [ResolvedByLoader] public string punchProj = "";
    [ResolvedByLoader] public string comboProj = "";
    [ResolvedByLoader] public string finalProj = "";
    [ResolvedByLoader] public string weaponProj = "";
}
