using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Recipes.DimSum;

/// <summary>
/// The animators of the dim sum scenes: the machine making a wrapper ("p1" … "p4") and leaving ("Hide"), a flavour
/// bottle pouring over the dough ("flavorBottle2"), the hop of the piece being shaped ("poskakivanje"), the scoop tipping
/// its filling out ("Rotate", which reports its end) and the steamer base cooking ("startCooking", which reports its end).
/// </summary>
public static class DimSumAnimations
{
    public const string Idle = "Idle", Hide = "Hide", Pour = "flavorBottle2", Bounce = "poskakivanje", Rotate = "Rotate", Cooking = "startCooking";
    public const float MakeSeconds = 3f, HideSeconds = 1.6f, PourSeconds = 3.2f, BounceSeconds = 0.75f, RotateSeconds = 1.4f, CookingSeconds = 6f;

    /// <summary>Paths below the machine object.</summary>
    public const string Shaker = "Shaker", Gear = "Shaker/Gear", Dough = "Shaker/Dough", DoughParent = "DoughParent";

    /// <summary>Paths below a flavour bottle, the scoop and the steamer base.</summary>
    public const string BottleBody = "Body", BottleStream = "Stream", ScoopTip = "Tip", CookerRing = "Ring", CookerOn = "Button/On",
        CookerSteam = "Steam", CookerBubbles = "Window/Bubbles", CookerBody = "Body";

    public const string ScoopEndEvent = "AnimFillDimSumEnd", CookingEndEvent = "AnimDimSumCookingEnd";

    /// <summary>How much dough is left in the tray after each wrapper.</summary>
    static float DoughLeft(int made) => 1f - 0.14f * made;

    /// <summary>
    /// The machine: making wrapper n (state "p" + n) makes it hum, turns the gear, takes a little of the dough and pushes the
    /// wrapper out of the chute with a hop onto its place on the platter; "Hide" sends the machine off to the left.
    /// </summary>
    public static AnimatorController Machine(string[] pieces, Vector2 chute, Vector2[] places)
    {
        var idle = Clip.Named(Idle).Length(1f).Scale(Dough, (0f, 1f)).Rotation(Gear, (0f, 0f));
        foreach (var piece in pieces) idle.Scale(DoughParent + "/" + piece, (0f, 0f));
        var controller = new AnimatorController("DimSumMachine").State(Idle, idle);
        for (int n = 1; n <= pieces.Length; n++)
        {
            string piece = DoughParent + "/" + pieces[n - 1];
            var place = places[n - 1];
            var over = (chute + place) / 2 + new Vector2(0f, 70f);
            controller.State("p" + n, Clip.Named("p" + n).Length(MakeSeconds)
                .Scale(Shaker, Rumble(0.2f, 2.3f))
                .Rotation(Gear, (0.2f, 0f), (2.6f, -720f))
                .Scale(Dough, (0.3f, DoughLeft(n - 1)), (2f, DoughLeft(n), Ease.InOut))
                .Scale(piece, (0f, 0f), (1.4f, 0f), (1.65f, 0.7f, Ease.Out), (2.4f, 1f), (2.6f, 1.08f, Ease.Out), (2.8f, 1f, Ease.InOut))
                .Position(piece, (0f, chute), (1.4f, chute), (1.9f, over.X, over.Y, Ease.Out), (2.4f, place.X, place.Y, Ease.In)));
        }
        return controller
            .State(Hide, Clip.Named(Hide).Length(HideSeconds)
                .Position(Shaker, (0f, 0f, 0f), (0.35f, 0f, 50f, Ease.Out), (HideSeconds, -1500f, 180f, Ease.In))
                .Rotation(Shaker, (0f, 0f), (0.35f, 4f), (HideSeconds, 12f)))
            .Entry(Idle);
    }

    /// <summary>A flavour bottle tipped over the dough, shaken for the last drops, and set upright again.</summary>
    public static AnimatorController Bottle() => new AnimatorController("FlavorBottle")
        .State(Idle, Clip.Named(Idle).Length(1f).Rotation(BottleBody, (0f, 0f)).Fill(BottleStream, (0f, 0f)))
        .State(Pour, Clip.Named(Pour).Length(PourSeconds)
            .Rotation(BottleBody, (0f, 0f), (0.5f, -105f, Ease.Out), (2.1f, -105f), (2.25f, -92f, Ease.InOut), (2.4f, -108f, Ease.InOut), (PourSeconds - 0.1f, 0f, Ease.InOut))
            .Fill(BottleStream, (0.4f, 0f), (0.75f, 1f, Ease.Out))
            .Alpha(BottleStream, (0f, 1f), (2f, 1f), (2.3f, 0f)))
        .Entry(Idle);

    /// <summary>The place where a piece is shaped: a squashy hop at every tap; the animator is switched on only for it.</summary>
    public static AnimatorController Hop() => new AnimatorController("ShapeHop")
        .State(Idle, Clip.Named(Idle).Length(1f))
        .State(Bounce, Clip.Named(Bounce).Length(BounceSeconds)
            .Scale("", (0f, 1f, 1f), (0.15f, 1.16f, 0.84f, Ease.Out), (0.35f, 0.9f, 1.12f, Ease.InOut), (0.55f, 1.05f, 0.96f, Ease.InOut), (BounceSeconds, 1f, 1f, Ease.InOut)))
        .Entry(Idle);

    /// <summary>The scoop tips its bowl over the piece and comes back upright, then reports the end of the filling.</summary>
    public static AnimatorController Scoop() => new AnimatorController("Scoop")
        .State(Idle, Clip.Named(Idle).Length(1f))
        .State(Rotate, Clip.Named(Rotate).Length(RotateSeconds)
            .Rotation(ScoopTip, (0f, 0f), (0.35f, 80f, Ease.Out), (0.9f, 80f), (1.3f, 0f, Ease.InOut))
            .Event(RotateSeconds, ScoopEndEvent))
        .Entry(Idle);

    /// <summary>The steamer base at work: its button glows, the ring around it fills, the water bubbles and steam rises; at the end it reports.</summary>
    public static AnimatorController Cooker() => new AnimatorController("Cooker")
        .State(Idle, Clip.Named(Idle).Length(1f).Fill(CookerRing, (0f, 0f)).Active(CookerOn, (0f, false)).Active(CookerSteam, (0f, false)).Active(CookerBubbles, (0f, false)))
        // The steam goes on rising once the dim sum are done: they are hot.
        .State(Cooking, Clip.Named(Cooking).Length(CookingSeconds)
            .Active(CookerOn, (0f, true), (CookingSeconds - 0.2f, false))
            .Active(CookerBubbles, (0.3f, true), (CookingSeconds - 0.4f, false))
            .Active(CookerSteam, (0.8f, true))
            .Fill(CookerRing, (0f, 0f), (CookingSeconds - 0.3f, 1f))
            .Scale(CookerBody, Rumble(0.5f, CookingSeconds - 0.5f))
            .Event(CookingSeconds, CookingEndEvent))
        .Entry(Idle);

    // A machine at work hums: it swells a little, in and out, while it runs.
    static PointKey[] Rumble(float from, float to)
    {
        var keys = new List<PointKey> { new(0f, 1f, 1f), new(from, 1f, 1f) };
        int i = 0;
        for (float t = from + 0.12f; t < to; t += 0.12f, i++) keys.Add(i % 2 == 0 ? new(t, 1.018f, 0.98f) : new(t, 0.992f, 1.014f));
        keys.Add(new(to, 1f, 1f));
        return keys.ToArray();
    }
}
