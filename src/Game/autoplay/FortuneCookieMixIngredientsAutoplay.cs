/*
 * Yields the finger input, frame by frame, that plays the dough-mixing scene up to the tap on
 * Next. Play flattens what Steps yields, and does so lazily, so each step is built only after the
 * frames before it have been taken. Steps moves on when the scene's state allows it: the enabled
 * item number for the ingredients, the strip for the jars, the mixer group for the tools. Stir
 * then circles the whisk until the controller's mixing phase is -1.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.Fortune;

namespace LanternKitchen.Game;

/// <summary>
/// Mixes the fortune-cookie dough: the water, the flour, the sugar and the butter into the bowl, the matcha jar pulled
/// from the strip and poured in, then stirs with the whisk round the bowl until the dough is smooth, and taps Next.
/// </summary>
public static class FortuneCookieMixIngredientsAutoplay
{
    public const string Scene = RecipeChains.FortuneCookieMixIngredients;

    /// <summary>The flavour the child picks (index from 0): matcha.</summary>
    public const int Flavor = 2;

    const string Kitchen = "Canvas/" + FortuneCookieMixIngredientsStage.Kitchen + "/";
    public const string Whisk = "Canvas/" + FortuneCookieMixIngredientsStage.ToolPanel + "/" + FortuneCookieMixIngredientsStage.Whisk;
    const string Bowl = "Canvas/" + FortuneCookieMixIngredientsStage.BowlHolder + "/" + MixIngredientsAnimations.Holder + "/";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        // Each number is the value DragItem.OneItemEnabledNo must have before that item is
        // dragged, so this order has to match the one in which the scene enables them.
        var ingredients = new[]
        {
            (1, FortuneCookieMixIngredientsStage.Pitcher + "/Body", "PitcherTarget"),
            (2, FortuneCookieMixIngredientsStage.FlourSack + "/Body", "FlourTarget"),
            (3, FortuneCookieMixIngredientsStage.SugarBag + "/Body", "SugarTarget"),
            (4, FortuneCookieMixIngredientsStage.Butter + "/Body", "ButterTarget"),
        };
        foreach (var (item, from, to) in ingredients)
        {
            yield return child.WaitUntil(() => Scenes.Active.Name == Scene && DragItem.OneItemEnabledNo == item && !Child.ClicksBlocked,
                timeout: 40f, what: $"ingredient {item}");
            if (item == 1) yield return child.Snap("ingredients");
            yield return child.Drag(Kitchen + from, Kitchen + to);
            yield return child.Wait(1.4f);
            if (item is 1 or 2) yield return child.Snap(item == 1 ? "water" : "flour");
        }

        yield return child.WaitUntil(() => ScrollMenuDragItem.bEnableDrag && Controller?.scrollMenu is { Object.ActiveInHierarchy: true }
            && DragItem.OneItemEnabledNo == -1 && !Child.ClicksBlocked, timeout: 40f, what: "the flavour jars");
        yield return child.Wait(0.8f);
        yield return child.Snap("flavour-jars");
        // Flavor counts from 0 and the plate number passed here from 1, so index 2 asks for plate
        // 3.
        yield return DragMenuPlay.Pull(child, "Canvas/" + DragMenuStage.PlatePath(Flavor + 1), Kitchen + "JarTarget");
        yield return child.Wait(1.5f);
        yield return child.Snap("flavour-poured");

        // Stir measures the whisk and the bowl only once, so it has to wait until the tools are
        // fully faded in and the strip is gone.
        yield return child.WaitUntil(() => Controller is { cgMixerHolder: { Alpha: >= 1f, Object.ActiveInHierarchy: true } } c
            && !c.scrollMenu!.Object.ActiveInHierarchy && !Child.ClicksBlocked, timeout: 20f, what: "the mixing tools");
        yield return child.Snap("tools");
        yield return Stir(child);
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.8f);
        yield return child.Snap("dough-mixed");
        yield return child.Tap(Next);
    }

    /// <summary>Holds the whisk by its middle and circles its loops round the bowl until the dough is done.</summary>
    static IEnumerable<RawInput> Stir(Child child)
    {
        var grip = Child.ScreenPointOf(Whisk);
        var tip = Child.ScreenPointOf(Whisk + "/" + DragItem.TestPointName);
        var left = Child.ScreenPointOf(Bowl + "LimitTopLeft");
        var right = Child.ScreenPointOf(Bowl + "LimitBotomRight");
        var middle = (left + right) / 2f;
        // The finger holds the grip while the tip has to follow the circle, so this offset turns a
        // tip position into a finger position. With the grip at (500, 300) and the tip at (460,
        // 220) it is (40, 80): a tip wanted at (400, 200) needs the finger at (440, 280).
        var handle = grip - tip;
        var reach = new Vector2((right.X - left.X) * 0.32f, (left.Y - right.Y) * 0.3f);
        foreach (var frame in child.PressAt(grip)) yield return frame;
        foreach (var frame in child.MoveToPoint(middle + handle, 0.8f)) yield return frame;
        bool shot = false;
        // A stroke is an eighth of a lap, so stroke 16 begins the third lap; a missing controller
        // ends the loop too.
        for (int stroke = 0; Controller is { mixingPhase: not -1 }; stroke++)
        {
            float a = stroke * MathF.PI / 4f;
            var to = middle + handle + new Vector2(reach.X * MathF.Cos(a), reach.Y * MathF.Sin(a));
            foreach (var frame in child.MoveToPoint(to, 0.25f)) yield return frame;
            if (!shot && stroke == 16)
            {
                shot = true;
                foreach (var frame in child.Snap("stirring")) yield return frame;
            }
            // At 0.25 s a stroke, 400 strokes are the 100 s of the message; without this limit the
            // loop could run forever.
            if (stroke > 400) throw new TimeoutException("Autoplay stirred for 100 s and the dough never got smooth");
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    static FortuneCookieMixIngredients? Controller => SceneObject.FindComponent<FortuneCookieMixIngredients>();
}
