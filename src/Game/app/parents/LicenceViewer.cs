using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Shows a shipped licence text over the credits, a page of lines at a time, with arrows to turn the pages.</summary>
public sealed class LicenceViewer : Behaviour
{
    public const int LinesPerPage = 17;

    public Text? title, body, pageNumber;
    public SceneObject? previous, next;

    string[] lines = [];
    readonly Paging paging = new(LinesPerPage);

    public bool IsOpen => Object.ActiveSelf;

    /// <summary>Opens the licence of one shipped work (see <see cref="ShippedWork.All"/>).</summary>
    public void Open(int item)
    {
        var work = ShippedWork.All[item];
        SoundCalls.ButtonClick();
        title!.Value = work.Title;
        lines = Read(Path.Combine(AssetFolder.Root, work.File));
        paging.Reset();
        Object.SetActive(true);
        ShowPage();
    }

    public void Close()
    {
        if (!IsOpen) return;
        SoundCalls.ButtonClick();
        Object.SetActive(false);
    }

    public void NextPage() => TurnTo(paging.Page + 1);

    public void PreviousPage() => TurnTo(paging.Page - 1);

    void TurnTo(int wanted)
    {
        if (!paging.TurnTo(wanted, lines.Length)) return;
        SoundCalls.ButtonClick();
        ShowPage();
    }

    void ShowPage()
    {
        body!.Value = string.Join("\n", lines.Skip(paging.First).Take(LinesPerPage));
        pageNumber!.Value = Texts.Format(Phrase.PageOf, paging.Page + 1, paging.Pages(lines.Length));
        paging.ShowArrows(previous, next, lines.Length);
    }

    // Blank runs are folded to one line, so a page holds text rather than gaps.
    static string[] Read(string path)
    {
        try
        {
            var read = File.ReadAllLines(path).Select(l => l.TrimEnd()).ToList();
            return read.Where((l, i) => l.Length > 0 || (i > 0 && read[i - 1].Length > 0)).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Credits: the licence {Path.GetFileName(path)} could not be read ({e.Message})");
            return [e.Message];
        }
    }
}
