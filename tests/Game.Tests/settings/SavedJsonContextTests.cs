/*
 * Compares three texts for each sample record: the literal one, the one reflection writes and the
 * one Engine.Json writes once it has been given SavedJsonContext. The text is then read back and
 * written once more to show that nothing was lost.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>The saved records read and written through the metadata made at build time: the text
/// is byte for byte what reflection wrote, so a saved file of an older build reads the same and a
/// new save reads in an older build.</summary>
public sealed class SavedJsonContextTests
{
    /// <summary>
    /// System.Text.Json leaves out public fields unless IncludeFields is set, and the explicit
    /// resolver makes these options work by reflection.
    /// </summary>
    static readonly JsonSerializerOptions reflection = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    static BattleData Battle()
    {
        var battle = new BattleData { currentRound = 7 };
        // The second slot stays null, to check that it is written as null and not dropped.
        battle.characters[0] = new CharacterData { winned = 3, hp = 412, ap = 25, ssp = 9 };
        return battle;
    }

    public static TheoryData<object, string> records => new()
    {
        { Battle(), """{"currentRound":7,"characters":[{"winned":3,"hp":412,"ap":25,"ssp":9},null]}""" },
        { new BattleData(), """{"currentRound":1,"characters":[null,null]}""" },
        { new UnlockedData { unlockedList = { 41, 10, 4 } }, """{"unlockedList":[41,10,4]}""" },
        { new UnlockedString { unlockedList = { "Pad \"A\"", "é", "" } }, """{"unlockedList":["Pad \u0022A\u0022","\u00E9",""]}""" },
        { new UnlockedString(), """{"unlockedList":[]}""" },
    };

    [Theory]
    [MemberData(nameof(records))]
    public void A_record_is_written_as_reflection_wrote_it_and_reads_back_the_same(object record, string text)
    {
        // Both tests register the context themselves, as neither may rely on the other having run
        // first.
        Engine.Json.Describe(SavedJsonContext.Default);
        Assert.NotNull(SavedJsonContext.Default.GetTypeInfo(record.GetType()));
        Assert.Equal(JsonSerializer.Serialize(record, record.GetType(), reflection), text);
        Assert.Equal(text, Engine.Json.ToJson(record));

        // FromJson takes its type at compile time, so each record type needs its own call.
        object? back = record switch
        {
            BattleData => Engine.Json.FromJson<BattleData>(text),
            UnlockedData => Engine.Json.FromJson<UnlockedData>(text),
            _ => Engine.Json.FromJson<UnlockedString>(text),
        };
        // Comparing texts avoids relying on the record classes to define equality.
        Assert.Equal(text, JsonSerializer.Serialize(back, record.GetType(), reflection));
    }

    [Fact]
    public void Unknown_names_in_a_saved_text_are_passed_over_as_before()
    {
        Engine.Json.Describe(SavedJsonContext.Default);
        BattleData battle = Engine.Json.FromJson<BattleData>("""{"later":{"x":[1]},"currentRound":4,"characters":[]}""");
        Assert.Equal(4, battle.currentRound);
        // The empty list in the text must replace the two null slots that a new BattleData starts
        // with.
        Assert.Empty(battle.characters);
    }
}
