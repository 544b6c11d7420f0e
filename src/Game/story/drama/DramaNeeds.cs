namespace JusticeRoad.Game;

/// <summary>What each script reads of its stage file: how many marks, props, sounds and
/// triggers it needs at least, and what its set props must be. A stage file is checked against
/// it when it loads, so a script never looks for an entry that is not there.</summary>
public readonly record struct DramaNeeds(int poses, int objs, int sfxs, int triggers, DramaNeeds.Prop prop)
{
    /// <summary>What every set prop of a script must be.</summary>
    public enum Prop { Any, Marker, Dropper, Curtain, Manhole, Figure }

    public static DramaNeeds Of(Drama.DramaType type) => type switch
    {
        Drama.DramaType.Stage1_1Clear or Drama.DramaType.Stage2_1Clear or Drama.DramaType.Stage2_2Clear
            or Drama.DramaType.Stage3_1Clear => new(1, 0, 0, 0, Prop.Any),
        Drama.DramaType.Stage1_2Start => new(3, 0, 0, 1, Prop.Any),
        // The trigger fired at the exit may be left empty.
        Drama.DramaType.Stage1_2Clear => new(8, 0, 1, 0, Prop.Any),
        Drama.DramaType.Stage1_3Start => new(6, 1, 0, 0, Prop.Curtain),
        Drama.DramaType.Stage1_3Clear => new(0, 0, 0, 1, Prop.Any),
        Drama.DramaType.Stage2_3Start or Drama.DramaType.Stage5_3Boss => new(3, 0, 0, 0, Prop.Marker),
        Drama.DramaType.Bonus2_3Clear or Drama.DramaType.Bonus4_3Clear => new(3, 3, 0, 0, Prop.Dropper),
        Drama.DramaType.Stage3_2Clear => new(1, 1, 1, 0, Prop.Manhole),
        Drama.DramaType.Stage4_1Clear => new(3, 3, 0, 0, Prop.Marker),
        Drama.DramaType.Stage5_3Start => new(3, 0, 0, 0, Prop.Any),
        Drama.DramaType.Stage4_3Boss or Drama.DramaType.Stage5_1Boss or Drama.DramaType.Stage5_2Boss
            or Drama.DramaType.Stage5_3Boss2 => new(0, 0, 0, 0, Prop.Marker),
        Drama.DramaType.Stage5_3Clear => new(5, 1, 0, 0, Prop.Figure),
        _ => new(0, 0, 0, 0, Prop.Any),
    };

    /// <summary>Reports, at <paramref name="path"/>, each list of <paramref name="d"/> shorter
    /// than this script reads and each entry it uses that is left empty.</summary>
    public void Check(DramaData d, string path, Action<string, string> fault)
    {
        void AtLeast(int count, int need, string list)
        {
            if (count < need) fault(path + "." + list, d.type + " needs " + need + " " + list + ", the file gives " + count);
        }
        void Set(List<string> names, int need, string list)
        {
            for (int i = 0; i < Math.Min(need, names.Count); i++)
                if (names[i].Length == 0) fault(path + "." + list + "[" + i + "]", d.type + " uses this entry; it may not be empty");
        }
        AtLeast(d.poses.Length, poses, "poses");
        AtLeast(d.objs.Count, objs, "objs");
        AtLeast(d.sfxs.Count, sfxs, "sfxs");
        AtLeast(d.triggers.Count, triggers, "triggers");
        Set(d.objs, objs, "objs");
        Set(d.sfxs, sfxs, "sfxs");
        Set(d.triggers, triggers, "triggers");
    }
}
