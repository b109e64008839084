using System.Collections;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The grown-ups' corner's controller: one page at a time, chosen by its tab; the back key closes a big photo or a
/// licence first, then goes home like the home button. The corner is entered only through the parent gate.
/// </summary>
public sealed class GrownUpsCorner : Behaviour
{
    public const string SceneName = "GrownUpsCorner";
    public const string BackEntry = nameof(CornerBack);

    static CornerValues V => EngineRuntime.Current.Services.Get<CornerValues>();

    /// <summary>The pages and their tabs, in the order of <see cref="CornerPage"/>.</summary>
    public SceneObject[] pages = [];
    public Image[] tabs = [];
    public Sprite? tabIdle, tabChosen;

    public PhotoAlbum? album;
    public LicenceViewer? licences;

    bool leaving;

    public CornerPage Shown { get; private set; }

    /// <summary>Asks the parent gate, then goes to the corner at a page.</summary>
    public static bool Enter(CornerPage page = CornerPage.Settings) => ParentGate.Request(() => GoTo(page));

    /// <summary>Goes to the corner at a page, behind the scene-change cover; the gate is passed already.</summary>
    public static void GoTo(CornerPage page)
    {
        V.StartPage = page;
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneName);
    }

    protected override void Start() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        Show(V.StartPage);
        V.StartPage = CornerPage.Settings;
        LevelTransition.Instance?.ShowScene();
        EscapeButtonManager.AddEscapeButonFunction(BackEntry);
        yield break;
    }

    public void Show(CornerPage page)
    {
        if (licences != null && licences.IsOpen) licences.Close();
        if (album != null && album.IsBigViewOpen) album.CloseBigView();
        Shown = page;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == (int)page);
            tabs[i].Sprite = i == (int)page ? tabChosen : tabIdle;
        }
    }

    public void TabClicked(CornerPage page)
    {
        SoundCalls.ButtonClick();
        Show(page);
    }

    /// <summary>The back key: the entry is spent, so it goes back on while the corner stays.</summary>
    public void CornerBack()
    {
        if (album != null && album.IsBigViewOpen) album.CloseBigView();
        else if (licences != null && licences.IsOpen) licences.Close();
        else
        {
            GoHome();
            return;
        }
        EscapeButtonManager.AddEscapeButonFunction(BackEntry);
    }

    public void GoHome()
    {
        if (leaving) return;
        leaving = true;
        SoundCalls.ButtonClick();
        LevelTransition.Instance?.HideSceneAndLoadNext(SceneNames.HomeScene);
    }
}
