using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>
/// Builds "SelectMiniGame": a heading over the counter, the Home button, and the dish menu: a scrolling strip of five
/// dish cards between two arrows, which rises into view when the scene opens and drops away when a dish is picked.
/// </summary>
public static class SelectMiniGameStage
{
    public const string ScrollHolderName = "ScrollHolder";
    public const string ScrollViewPath = ScrollHolderName + "/ScrollView";
    public const string ContentPath = ScrollViewPath + "/Content";
    public const string ButtonHomeName = "ButtonHome";
    public const string HiddenState = "hidden";

    /// <summary>One dish of the menu: its name, its picture (an emoji) and the colour of its card.</summary>
    public sealed record Dish(string Name, string Emoji, Color Accent);

    /// <summary>The dishes in button order, matching the first scenes of the recipe selection.</summary>
    public static readonly IReadOnlyList<Dish> Dishes =
    [
        new("Noodles", "1f35c", Palette.LanternRed),
        new("Sweet Dumplings", "1f361", Palette.Blush),
        new("Fortune Cookies", "1f960", Palette.Tangerine),
        new("Dim Sum", "1f95f", Palette.Jade),
        new("Spring Rolls", "1f32f", Palette.Sky),
    ];

    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly Vector2 CardSize = new(400, 540);
    const float RestY = -70, ViewWidth = 1500, HiddenY = -1000;

    public static void Build(SceneBuilder scene)
    {
        var selection = StartupStage.MainCamera<SelectMiniGameScene>(scene);
        var canvas = StartupStage.RootCanvas(scene, "background/counter");

        StartupStage.Lantern(canvas, "LanternLeft", -620, 30, 140, 2.9f);
        StartupStage.Lantern(canvas, "LanternRight", 620, 30, 140, 3.3f);
        StartupStage.Lettering(canvas, "Heading", "Pick a dish!", 120, new Vector2(0, 390));
        StartupStage.Button(canvas, ButtonHomeName, SpriteBook.Shared.Get("button/home"), new Vector2(-840, 430), new Vector2(160, 160), selection.ButtonHomeClicked);

        var holder = UiObjects.CreateUi(ScrollHolderName, canvas).Place(Middle, new Vector2(0, RestY), new Vector2(1920, CardSize.Y + 40)).Object;
        var view = UiObjects.CreateUi("ScrollView", holder).Place(Middle, Vector2.Zero, new Vector2(ViewWidth, CardSize.Y + 40)).Object;
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        var content = UiObjects.CreateUi("Content", view).Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(ViewWidth, CardSize.Y + 40), new Vector2(0f, 0.5f));
        var scroll = view.AddComponent<ScrollView>(s => s.Content = content);
        content.Object.AddComponent<HorizontalLayout>(l =>
        {
            l.CellSize = CardSize;
            l.Spacing = 36;
            l.PaddingLeft = l.PaddingRight = 24;
        });

        for (int i = 0; i < Dishes.Count; i++)
        {
            int index = i;
            var dish = Dishes[i];
            var cell = UiObjects.CreateUi("Cell" + (i + 1), content.Object).Place(Middle, Vector2.Zero, CardSize).Object;
            StartupStage.Button(cell, "Button" + (i + 1), StartupArt.DishCard(dish.Name, dish.Emoji, dish.Accent, (int)CardSize.X, (int)CardSize.Y),
                Vector2.Zero, CardSize, () => selection.ScrollMenuButtonClicked(index));
            var badge = StartupStage.Picture(cell, "Lock", SpriteBook.Shared.Get("badge/lock"), new Vector2(CardSize.X / 2 - 60, CardSize.Y / 2 - 60), new Vector2(120, 120)).Object;
            badge.SetActive(false);
        }

        StartupStage.Button(holder, "ArrowLeft", SpriteBook.Shared.Get("button/arrow-left"), new Vector2(-ViewWidth / 2 - 100, 0), new Vector2(130, 130), () => scroll.HorizontalNormalizedPosition -= 0.25f);
        StartupStage.Button(holder, "ArrowRight", SpriteBook.Shared.Get("button/arrow-right"), new Vector2(ViewWidth / 2 + 100, 0), new Vector2(130, 130), () => scroll.HorizontalNormalizedPosition += 0.25f);

        selection.animScroll = holder.AddComponent<Animator>(a => a.Controller = ScrollController);
        CanvasLayers.BlockAll(canvas);
    }

    // The dish menu waits below the counter, rises with a little bounce, and drops away again.
    static readonly AnimatorController ScrollController = new AnimatorController("DishMenu")
        .State(HiddenState, Clip.Named(HiddenState).Position("", (0f, 0f, HiddenY)))
        .State(SelectMiniGameScene.OpenScrollState, Clip.Named(SelectMiniGameScene.OpenScrollState).Length(0.9f)
            .Position("", (0f, 0f, HiddenY), (0.25f, 0f, HiddenY, Ease.Step), (0.7f, 0f, RestY + 30, Ease.Out), (0.9f, 0f, RestY, Ease.InOut)))
        .State(SelectMiniGameScene.CloseScrollState, Clip.Named(SelectMiniGameScene.CloseScrollState).Length(0.6f)
            .Position("", (0f, 0f, RestY), (0.15f, 0f, RestY + 40, Ease.Out), (0.6f, 0f, HiddenY, Ease.In)))
        .Entry(HiddenState);
}
