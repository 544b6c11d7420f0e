namespace JusticeRoad.Game;

/// <summary>The second form: decided when damage is applied, or forced by a cut scene.</summary>
public partial class AvatarController
{
    public void ChangeForm(bool isForce)
    {
        if (formSys != null && (isForce || formSys.IsMeetChangeCond())) formSys.Change();
    }
}
