using System.Numerics;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// How <see cref="ScrollMenuStage"/> lays a strip out. Each button is the cell <c>CellName(n)</c> (n from 1) holding the
/// plate <see cref="PlateName"/>, whose child 0 is the item picture <see cref="ImageName"/> and child 1 the padlock "Lock".
/// </summary>
public sealed record ScrollMenuLayout
{
    public string Name { get; init; } = "ScrollMenu";

    /// <summary>How many buttons the strip has: at least as many as its largest group has items.</summary>
    public int Buttons { get; init; } = 8;

    /// <summary>Where the strip sits in its parent: anchor and the anchored position of its centre.</summary>
    public Vector2 Anchor { get; init; } = new(0.5f, 0f);
    public Vector2 Position { get; init; } = new(0f, 150f);
    public Vector2 Size { get; init; } = new(1400f, 250f);

    public Vector2 CellSize { get; init; } = new(200f, 200f);
    public float Spacing { get; init; } = 26f;

    public Func<int, string> CellName { get; init; } = n => "Item" + n;
    public string PlateName { get; init; } = "imgPlate";
    public string ImageName { get; init; } = "imgItem";

    /// <summary>A tap on an item picks it (<see cref="ScrollMenu.MenuButtonClick"/>); off for items that handle their own touches.</summary>
    public bool TapToPick { get; init; } = true;

    /// <summary>Each picture sits on a cream tile; without tiles a picture (a whole card) fills its button.</summary>
    public bool Tiles { get; init; } = true;

    /// <summary>The item pictures are white swatches tagged "ScrollMenuColor", for colour groups.</summary>
    public bool Swatches { get; init; }

    /// <summary>Where the strip slides to when hidden, from its shown place; it starts there.</summary>
    public Vector2 HiddenOffset { get; init; } = new(0f, -420f);

    /// <summary>Called for each cell after it is built (n from 1), to add what a scene puts in its cells.</summary>
    public Action<SceneObject, int>? DecorateCell { get; init; }
}
