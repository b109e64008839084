using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>A list shown a page at a time: the page shown, and turns that stay inside the list.</summary>
internal sealed class Paging(int perPage)
{
    public int Page { get; private set; }

    /// <summary>The list's first item on the page shown.</summary>
    public int First => Page * perPage;

    public int Pages(int items) => Math.Max(1, (items + perPage - 1) / perPage);

    public void Reset() => Page = 0;

    /// <summary>Turns to the page if the list has it; false when it does not.</summary>
    public bool TurnTo(int wanted, int items)
    {
        if (wanted < 0 || wanted >= Pages(items)) return false;
        Page = wanted;
        return true;
    }

    /// <summary>Each arrow shows only where a turn its way leads to a page.</summary>
    public void ShowArrows(SceneObject? previous, SceneObject? next, int items)
    {
        previous?.SetActive(Page > 0);
        next?.SetActive(Page < Pages(items) - 1);
    }
}
