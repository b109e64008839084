using static LanternKitchen.Game.TutorialHint;

namespace LanternKitchen.Game;

/// <summary>Every scene's tutorial hints by hint number; a hint the row leaves out (or a scene not listed) shows nothing.</summary>
public static class TutorialHintTable
{
    static readonly Dictionary<string, TutorialHint[]> rows = new(StringComparer.Ordinal)
    {
        ["NoodlesMakingMachine"] = [Tap(0, 2), Tap(1, 2), Tap(2, 2)],
        // Hint 4 uses phase 5: phase 4 is the waypoint of hint 3's path.
        ["BoilNoodles"] = [Move(0, 2), Move(1, 4), Tap(2, 2), Path(1, 3, 2), Tap(5, 2)],
        ["CookNoodles"] = [Move(0, 2), Tap(1, 4), Tap(2, 2), Tap(3, 2), Move(4, 2), Move(5, 2), Move(6, 2), Repeat(7, 2)],
        ["EatNoodles"] = [Tap(0, 1)],
        ["SweetDumplingsDough"] = [Move(0, 2), Repeat(1, 2), Move(2, 2)],
        ["MakeSweetDumplings"] = [Move(0, 2), Repeat(1, 2), Move(2, 2), Tap(3, 2)],
        ["SugarGlaze"] = [Move(0, 2), Repeat(1, 2)],
        ["CookSweetDumplings"] = [Move(0, 2), Tap(1, 2), Path(1, 2, 2)],
        ["EatSweetDumplings"] = [Path(1, 0, 0)],
        ["DimSumMakingMachine"] = [Tap(0, 2), Move(1, 2), Tap(2, 2), Path(1, 3, 2), Tap(5, 2)],
        ["CookDimSum"] = [Move(0, 3), Tap(1, 3), Move(2, 3)],
        ["EatDimSum"] = [Path(1, 0, 0)],
        ["FortuneCookieMixIngredients"] = [Move(0, 2), Move(1, 2), Move(2, 2), Move(3, 2), Move(4, 2), Path(3, 5, 2)],
        ["StretchAndCutDough"] = [Repeat(0, 2), Move(1, 2), Move(2, 2)],
        ["WriteFortuneCookieMessage"] = [Move(0, 2)],
        ["BakeFortuneCookies"] = [Move(0, 2)],
        ["MakeFortuneCookies"] = [Move(0, 2), Move(1, 2), Tap(2, 2)],
        ["MeltChocolate"] = [Tap(0, 2), Tap(1, 2), Tap(2, 2), Move(3, 2)],
        ["DecorateFortuneCookie"] = [Tap(0, 2), Tap(1, 2)],
        ["EatFortuneCookie"] = [Tap(0, 2)],
        ["SpringRollsMixIngredients"] = [Move(0, 3), Move(1, 3), Move(2, 3), Path(3, 3, 3)],
        ["SpringRollsBakeWrapper"] = [Path(1, 0, 2)],
        ["MakeSpringRolls"] = [Tap(0, 2), Tap(1, 2), Tap(2, 2), Move(3, 2), Tap(4, 2), Move(5, 2)],
        ["FrySpringRolls"] = [Tap(0, 2), Tap(1, 2), Tap(2, 0), Move(3, 2), Tap(4, 2)],
        ["EatSpringRolls"] = [Path(1, 0, 0)],
    };

    /// <summary>The scenes that have hints.</summary>
    public static IEnumerable<string> Scenes => rows.Keys;

    /// <summary>Hint <paramref name="index"/> of a scene, if its row lists one.</summary>
    public static bool TryGet(string scene, int index, out TutorialHint hint)
    {
        hint = default;
        if (!rows.TryGetValue(scene, out var row) || index < 0 || index >= row.Length) return false;
        hint = row[index];
        return true;
    }

    /// <summary>All hints of a scene, by hint number (empty for a scene without hints).</summary>
    public static IReadOnlyList<TutorialHint> Row(string scene) => rows.TryGetValue(scene, out var row) ? row : [];
}
