/*
 * Plays one cooking step as a lazy stream of raw input. Play flattens the sequences that Steps
 * yields, so each one starts only after the one before has run out, and screen points and game
 * state are read at that moment. Steps drags three ingredients in turn, then hands over to Stir,
 * and ends with a tap on Next. Between actions it polls the live scene through Gate and
 * ToolsReady.
 */
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Recipes.SpringRolls;

namespace LanternKitchen.Game;

/// <summary>
/// Mixes the spring-roll batter: pours the water, tips in the flour and shakes in the salt, then takes the whisk and
/// stirs round and round in the bowl until the batter is smooth.
/// </summary>
public static class SpringRollsMixIngredientsAutoplay
{
    public const string Scene = RecipeChains.SpringRollsMixIngredients;

    const string Kitchen = "Canvas/" + SpringRollsMixIngredientsStage.Kitchen + "/";
    public const string Whisk = "Canvas/" + SpringRollsMixIngredientsStage.ToolPanel + "/" + SpringRollsMixIngredientsStage.Whisk;
    const string Bowl = "Canvas/" + SpringRollsMixIngredientsStage.BowlHolder + "/BowlAnimationHolder/";
    const string Next = StepFrame.CanvasName + "/" + StepFrame.ButtonNextName;

    public static IEnumerable<RawInput> Play(Child child) => Steps(child).SelectMany(step => step);

    static IEnumerable<IEnumerable<RawInput>> Steps(Child child)
    {
        // The numbers must match the values DragItem.OneItemEnabledNo takes, as Gate compares them
        // before each drag.
        foreach (var (item, name, target) in new[]
                 {
                     (1, SpringRollsMixIngredientsStage.Pitcher, "PitcherTarget"),
                     (2, SpringRollsMixIngredientsStage.FlourBag, "FlourTarget"),
                     (3, SpringRollsMixIngredientsStage.Salt, "SaltTarget"),
                 })
        {
            yield return child.WaitUntil(() => Gate(item), timeout: 40f, what: $"ingredient {item} to be next");
            if (item == 1) yield return child.Snap("ingredients");
            yield return child.Drag(Kitchen + name + "/Body", Kitchen + target);
            yield return child.Wait(1.4f);
            yield return child.Snap(name.ToLowerInvariant());
        }
        yield return child.WaitUntil(ToolsReady, what: "the whisk");
        yield return child.Snap("tools");
        yield return Stir(child);
        yield return child.WaitUntil(() => Child.CanPress(Next), what: "the Next button");
        yield return child.Wait(0.5f);
        yield return child.Snap("batter");
        yield return child.Tap(Next);
    }

    /// <summary>Holds the whisk by its handle, puts its tip in the bowl and stirs in rings until the batter is done.</summary>
    static IEnumerable<RawInput> Stir(Child child)
    {
        var grip = Child.ScreenPointOf(Whisk);
        // Offset from the whisk's tip to the finger, added to every target so that the tip, not
        // the finger, lands there. With the grip at (500, 400) and the tip at (450, 300) it is
        // (50, 100).
        var handle = grip - Child.ScreenPointOf(Whisk + "/" + DragItem.TestPointName);
        var left = Child.ScreenPointOf(Bowl + "LimitTopLeft");
        var right = Child.ScreenPointOf(Bowl + "LimitBotomRight");
        var middle = (left + right) / 2f;
        // Radii as shares of the bowl's limits: a 400 by 300 pixel area gives 128 across and 90
        // up.
        var ring = new Vector2((right.X - left.X) * 0.32f, (left.Y - right.Y) * 0.3f);
        foreach (var frame in child.PressAt(grip)) yield return frame;
        foreach (var frame in child.MoveToPoint(middle + handle, 0.8f)) yield return frame;
        // Ends at phase -1, or when the controller is gone, so leaving the scene doesn't trap the
        // loop.
        for (int step = 0; Controller?.mixingPhase is not (-1 or null); step++)
        {
            // Twelve steps of 30 degrees make a ring, about 1.2 s at 0.1 s a step.
            float a = step * MathF.PI / 6f;
            var to = middle + handle + new Vector2(MathF.Cos(a) * ring.X, MathF.Sin(a) * ring.Y);
            foreach (var frame in child.MoveToPoint(to, 0.1f)) yield return frame;
            if (step == 40)
                foreach (var frame in child.Snap("stirring")) yield return frame;
            if (step > 600) throw new TimeoutException("Autoplay stirred for a minute and the batter never got smooth");
        }
        foreach (var frame in child.Release()) yield return frame;
    }

    static SpringRollsMixIngredients? Controller => SceneObject.FindComponent<SpringRollsMixIngredients>();

    static bool Gate(int item) => Scenes.Active.Name == Scene && Controller != null && DragItem.OneItemEnabledNo == item && !Child.ClicksBlocked;

    /// <summary>
    /// The type pattern also rejects a missing controller or panel, so panel is set when its object
    /// is checked.
    /// </summary>
    static bool ToolsReady() => Scenes.Active.Name == Scene && Mixer.bEnabled && !Child.ClicksBlocked
        && Controller?.cgMixerHolder is { Alpha: >= 1f } panel && panel.Object.ActiveInHierarchy;
}
