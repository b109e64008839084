using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Drag;

/// <summary>
/// Every drag the tutorial hand shows works when a child copies it: a straight drag from the hand's start to its end in
/// half a second, let go at once.
/// </summary>
public sealed class DragHintTests
{
    public static TheoryData<string, int> DragHints()
    {
        var hints = new TheoryData<string, int>();
        foreach (var scene in TutorialHintTable.Scenes)
        {
            var row = TutorialHintTable.Row(scene);
            for (int i = 0; i < row.Count; i++)
                if (row[i].Gesture == TutorialGesture.Move && Autoplay.For(scene) != null) hints.Add(scene, i);
        }
        return hints;
    }

    [Theory]
    [MemberData(nameof(DragHints))]
    public void Copying_the_hand_s_drag_in_half_a_second_does_what_it_shows(string scene, int hint)
    {
        using var rig = new NoodleRig(scene);
        int phase = TutorialHintTable.Row(scene)[hint].Phase;
        PlayUntilTheHandShows(rig, scene, phase, hint > 0);

        var (from, to, marked) = rig.Read(() =>
        {
            var hand = Tutorial.Instance!;
            return (hand.tutStartPos[phase]!.Position, hand.tutEndPos[phase]!.Position, hand.tutStartPos[phase]!.Object.Parent);
        });
        Vector2 start = Screen(rig, from), end = Screen(rig, to);
        // A tap action answers the press itself, so what the hand points at is read before the finger comes down.
        var landed = rig.Read(() => Outcome(marked));
        Assert.False(landed != null && rig.Read(landed), $"Hint {hint} of \"{scene}\" shows a drag of something already used");
        rig.Host.PointerDown(start);
        var pressed = rig.Read(() => rig.Host.Runtime.GetSystem<InputSystem>().Current?.PressTarget);
        if (landed == null)
        {
            landed = rig.Read(() => Outcome(pressed));
            Assert.True(landed != null, $"The hand's drag {hint} in \"{scene}\" starts on nothing that takes a drag but on {rig.Read(() => pressed?.FullPath)}");
            Assert.False(rig.Read(landed), $"Hint {hint} of \"{scene}\" shows a drag of something already used");
        }
        var before = rig.Read(() => $"{Describe(pressed)} dragged from {from} to {to}");
        const int frames = 30;
        for (int i = 1; i <= frames; i++) rig.Host.PointerMove(Vector2.Lerp(start, end, (float)i / frames));
        rig.Host.PointerUp(end);

        Assert.True(rig.Host.TryRunUntil(() => rig.Read(landed), 2.5),
            $"Hint {hint} of \"{scene}\": {rig.Read(() => pressed!.FullPath)} was let go at the hand's end and nothing happened: before {before}, after {rig.Read(() => Describe(pressed))}");
    }

    /// <summary>The drags whose target belongs to a vessel, by the hint that shows them.</summary>
    public static TheoryData<string, int, string> VesselDrops() => new()
    {
        { "BoilNoodles", 0, "the pot" },
        { "CookNoodles", 0, "the wok" },
        { "CookNoodles", 4, "the wok" },
        { "CookNoodles", 5, "the wok" },
        { "CookNoodles", 6, "the wok" },
        { "SweetDumplingsDough", 0, "the board" },
        { "MakeSweetDumplings", 0, "the board" },
        { "MakeSweetDumplings", 2, "the board" },
        { "DimSumMakingMachine", 1, "the dough in the machine" },
        { "CookDimSum", 0, "the steamer" },
        { "FortuneCookieMixIngredients", 0, "the bowl" },
        { "FortuneCookieMixIngredients", 1, "the bowl" },
        { "FortuneCookieMixIngredients", 2, "the bowl" },
        { "FortuneCookieMixIngredients", 3, "the bowl" },
        { "FortuneCookieMixIngredients", 4, "the bowl" },
        { "BakeFortuneCookies", 0, "the oven" },
        { "MakeFortuneCookies", 0, "the plate" },
        { "MakeFortuneCookies", 1, "the plate" },
        { "MeltChocolate", 3, "the chocolate pot" },
        { "SpringRollsMixIngredients", 0, "the bowl" },
        { "SpringRollsMixIngredients", 1, "the bowl" },
        { "SpringRollsMixIngredients", 2, "the bowl" },
        { "MakeSpringRolls", 3, "the wrapper" },
        { "FrySpringRolls", 3, "the tray" },
    };

    [Theory]
    [MemberData(nameof(VesselDrops))]
    public void A_release_over_the_vessel_s_body_far_from_its_target_point_counts(string scene, int hint, string vessel)
    {
        using var rig = new NoodleRig(scene);
        int phase = TutorialHintTable.Row(scene)[hint].Phase;
        PlayUntilTheHandShows(rig, scene, phase, hint > 0);
        var from = rig.Read(() => Tutorial.Instance!.tutStartPos[phase]!.Position);
        Vector2 start = Screen(rig, from);
        rig.Host.PointerDown(start);
        var piece = rig.Read(() => rig.Host.Runtime.GetSystem<InputSystem>().Current?.PressTarget?.GetComponentInParent<DraggedPiece>());
        Assert.True(piece != null, $"Hint {hint} of \"{scene}\" starts on no piece");
        piece.GetType().GetField("targetPointIndex")?.SetValue(piece, -1);

        // The piece's test point is brought to the body's far side from the target's point, out of the point's reach.
        var (onBody, reach) = rig.Read(() => FarSideOfTheBody(piece));
        Assert.True(reach > 0f, $"The target of hint {hint} in \"{scene}\" has no vessel body");
        var end = start + (Screen(rig, onBody) - Screen(rig, rig.Read(() => TestPointOf(piece).Transform.Position)));
        const int frames = 30;
        for (int i = 1; i <= frames; i++) rig.Host.PointerMove(Vector2.Lerp(start, end, (float)i / frames));
        rig.Host.PointerUp(end);
        Assert.True(rig.Host.TryRunUntil(() => rig.Read(() => Snapped(piece)), 2.5), $"Let go over {vessel} in \"{scene}\", the piece did not land");
    }

    static SceneObject TestPointOf(DraggedPiece piece) =>
        piece.GetType().GetField("TestPoint")?.GetValue(piece) as SceneObject ?? piece.Object;

    // A point on the vessel's body beyond the target point's reach, and that reach (0 when the target has no body).
    static (Vector3, float) FarSideOfTheBody(DraggedPiece piece)
    {
        var targets = piece.GetType().GetField("TargetPoint")?.GetValue(piece) as SceneObject?[] ?? [];
        float range = piece.GetType().GetField("testDistance")?.GetValue(piece) is float r ? r : 1f;
        foreach (var target in targets)
        {
            if (target?.GetComponent<DropZone>() is not { Body: { } body } zone) continue;
            var corners = new Vector3[4];
            body.GetWorldCorners(corners);
            var middle = (corners[0] + corners[2]) / 2f;
            var aim = target.Transform.Position;
            // Of the body's corners, the one farthest from the target's point, pulled a fifth of the way to the middle.
            var far = corners[0];
            foreach (var c in corners)
                if (Vector2.Distance(new(c.X, c.Y), new(aim.X, aim.Y)) > Vector2.Distance(new(far.X, far.Y), new(aim.X, aim.Y))) far = c;
            var point = Vector3.Lerp(far, middle, 0.2f);
            if (zone.Covers(point) && Vector2.Distance(new(point.X, point.Y), new(aim.X, aim.Y)) >= range) return (point, range);
        }
        return (Vector3.Zero, 0f);
    }

    /// <summary>What shows that the drag did its work on the pressed object, measured from now on; null when it takes no drag.</summary>
    static Func<bool>? Outcome(SceneObject? pressed)
    {
        if (pressed?.GetComponentInParent<DraggedPiece>() is { } piece)
        {
            // What an earlier target test picked is no landing of this drag.
            piece.GetType().GetField("targetPointIndex")?.SetValue(piece, -1);
            return () => Snapped(piece);
        }
        if (pressed?.GetComponentInParent<Game.Recipes.Dumplings.Knife>()?.cs is { } cutting)
        {
            int cuts = cutting.cutNo;
            return () => cutting.cutNo > cuts;
        }
        if (pressed?.GetComponentInParent<Game.Recipes.Fortune.WriteMessagePaper>()?.paintEngine is { HasDrawingTexture: true } paper)
        {
            var before = paper.WorkingTexture.Pixels.ToArray();
            return () => !paper.WorkingTexture.Pixels.SequenceEqual(before);
        }
        if (pressed?.GetComponentInParent<ItemAction>() is { } action)
        {
            (int phase, bool armed) = (action.phase, action.bEnabled);
            return () => action.phase > phase || (armed && !action.bEnabled);
        }
        return null;
    }

    // Plays the scene as its autoplay does until the scene asks for the hint (the first hint comes without any play),
    // then waits, finger lifted, for the hand.
    static void PlayUntilTheHandShows(NoodleRig rig, string scene, int phase, bool play)
    {
        var input = rig.Host.Runtime.GetSystem<InputSystem>();
        bool Asked() => rig.Read(() => Tutorial.Instance is { } t && t.phase == phase);
        using (var frames = rig.Read(() => Autoplay.For(scene)!(new Child()).GetEnumerator()))
            for (int frame = 0; play && !Asked(); frame++)
            {
                Assert.True(frame < 60 * 120, $"\"{scene}\" never asked for the hand at phase {phase}");
                Assert.True(rig.Read(() => frames.MoveNext()), $"The autoplay of \"{scene}\" ended before the hand at phase {phase}");
                input.Feed(frames.Current);
                rig.Host.Step();
            }
        // From here on only the hand is copied: a gesture of the script under way is let go.
        rig.Host.PointerUp();
        Assert.True(rig.Host.TryRunUntil(() => rig.Read(() => Tutorial.Instance is { bActive: true } t && t.phase == phase), 12),
            $"\"{scene}\" asked for the hand at phase {phase} but it never showed");
        // The hand shows its drag; the child watches it to the end.
        rig.Host.TryRunUntil(() => rig.Read(() => !Tutorial.Instance!.bActive), 4);
        rig.Host.TryRunUntil(() => rig.Read(() => SceneObject.FindComponents<DraggedPiece>().All(p => !p.bMovingBack)), 3);
    }

    static Vector2 Screen(NoodleRig rig, Vector3 world) => rig.Read(() =>
    {
        var canvas = Tutorial.Instance!.Object.GetComponentInParent<Canvas>();
        return Camera.WorldPointToScreen(canvas?.EffectiveCamera ?? Camera.Main, world);
    });

    static string Describe(SceneObject? pressed) => pressed?.GetComponentInParent<DraggedPiece>() is { } p
        ? $"{p.GetType().Name} dragged {p.bDrag}, going home {p.bMovingBack}, at {p.Transform.Position}, strips on {ScrollMenuDragItem.bEnableDrag}, gate {DragItem.OneItemEnabledNo}"
        : "";

    // Landed: the piece was used by its snap, or its target test picked a target, or it went into what it is dipped in.
    static bool Snapped(DraggedPiece piece)
    {
        var type = piece.GetType();
        return type.GetField("bIskoriscen")?.GetValue(piece) is true || type.GetField("targetPointIndex")?.GetValue(piece) is int and >= 0
            || type.GetField("bInSugar")?.GetValue(piece) is true;
    }
}
