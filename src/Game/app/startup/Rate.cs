using System.Collections;
using System.Globalization;
using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>
/// The rate-us pop-up "PopUpRate": five stars that open the game's store page (once a grown-up passes the gate), and No Thanks. Either answer is final:
/// the pop-up and the home scene's rate button are gone for good.
/// </summary>
public sealed class Rate : Behaviour
{
    public const string PopUpName = "PopUpRate";
    public const string ButtonRateName = "ButtonRate";
    public const string StarsPath = PopUpName + "/AnimationHolder/Body/ContentHolder/StarsHolder";
    public const int Stars = 5;
    public const string OpenState = "Open";

    /// <summary>The store's app-details address; the package identifier follows it.</summary>
    public const string StoreAppDetails = "https://play.google.com/store/apps/details?id=";

    sealed class Values
    {
        public int appStartedNumber;
        public int alreadyRated;
    }

    static Values V => EngineRuntime.Current.Services.Get<Values>();

    public static int appStartedNumber { get => V.appStartedNumber; set => V.appStartedNumber = value; }
    public static int alreadyRated { get => V.alreadyRated; set => V.alreadyRated = value; }

    /// <summary>The store address setting; the game's page is this followed by the package identifier.</summary>
    public string storeAddress = StoreAppDetails;

    public string rateURL = "";
    public bool rateClicked;

    protected override void Start() => rateURL = storeAddress + Uri.EscapeDataString(App.PackageId);

    /// <summary>The path of star number i (1 to 5), whose image lights up.</summary>
    public static string StarPath(int i)
    {
        string n = i.ToString(CultureInfo.InvariantCulture);
        return $"{StarsPath}/StarBG{n}/Star{n}";
    }

    public void RateClicked(int number)
    {
        if (rateClicked) return;
        MarkRated();
        rateClicked = true;
        StartRoutine(ActivateStars(number));
    }

    IEnumerator ActivateStars(int number)
    {
        for (int i = 1; i <= Math.Min(number, Stars); i++)
            if (Object.Parent?.Child(StarPath(i))?.GetComponent<Image>() is { } star) star.Enabled = true;
        ParentGate.OpenUrl(rateURL);
        yield return Wait.Seconds(0.5f);
        HideRateMenu(Object);
        yield return Wait.Seconds(0.5f);
        yield return null;
        MarkRated();
    }

    public void NoThanks()
    {
        MarkRated();
        HideRateMenu(Object);
        HideRateButton();
    }

    // Kept for callers outside the game's own flow.
    public void ShowRateMenu() => GetComponent<Animator>()?.Play(OpenState);

    /// <summary>Closes a pop-up through the pop-up controller on "Canvas".</summary>
    public void HideRateMenu(SceneObject popUp) => SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.ClosePopUpMenu(popUp);

    void MarkRated()
    {
        V.alreadyRated = 1;
        Prefs.SetInt(GameDataKeys.AlreadyRated, 1);
        Prefs.Save();
        HideRateButton();
    }

    static void HideRateButton() => SceneObject.Find(ButtonRateName)?.SetActive(false);
}
