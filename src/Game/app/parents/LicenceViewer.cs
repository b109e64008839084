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
    int page;

    public bool IsOpen => Object.ActiveSelf;

    /// <summary>Opens the licence of one shipped work (see <see cref="ShippedWork.All"/>).</summary>
    public void Open(int item)
    {
        var work = ShippedWork.All[item];
        SoundCalls.ButtonClick();
        title!.Value = work.Title;
        lines = Read(Path.Combine(AssetFolder.Root, work.File));
        page = 0;
        Object.SetActive(true);
        ShowPage();
    }

    public void Close()
    {
        if (!IsOpen) return;
        SoundCalls.ButtonClick();
        Object.SetActive(false);
    }

    public void NextPage() => TurnTo(page + 1);

    public void PreviousPage() => TurnTo(page - 1);

    int Pages => Math.Max(1, (lines.Length + LinesPerPage - 1) / LinesPerPage);

    void TurnTo(int wanted)
    {
        if (wanted < 0 || wanted >= Pages) return;
        SoundCalls.ButtonClick();
        page = wanted;
        ShowPage();
    }

    void ShowPage()
    {
        body!.Value = string.Join("\n", lines.Skip(page * LinesPerPage).Take(LinesPerPage));
        pageNumber!.Value = Texts.Format(Phrase.PageOf, page + 1, Pages);
        previous?.SetActive(page > 0);
        next?.SetActive(page < Pages - 1);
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
