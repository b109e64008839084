/*
 * Fills the card made by PopUpStages.Create and wires its buttons to the Rate behaviour, which it
 * returns. Rate later looks the stars up by path, so the object names given here must agree with
 * Rate.StarPath.
 */
using System.Globalization;
using System.Numerics;
using LanternKitchen.Engine;
using LanternKitchen.Game.Art;

namespace LanternKitchen.Game;

/// <summary>Builds the rate-us pop-up "PopUpRate": a line of text, five stars to tap and No Thanks.</summary>
public static class RatePopUpStage
{
    const float StarSize = 118, StarSpacing = 136;

    public static Rate Build(SceneObject popUps)
    {
        var popUp = PopUpStages.Create(popUps, Rate.PopUpName, Texts.Of(Phrase.RateUsTitle), Texts.Of(Phrase.RateUsQuestion));
        var rate = popUp.AddComponent<Rate>();

        // The message takes the upper part of the card, the stars the lower.
        var message = popUp.Child(PopUpStages.MessageTextPath)!.EnsureRectTransform();
        // Stretched over the upper half of its parent, the message comes out 56 narrower and 20
        // shorter than that area.
        message.AnchorMin = new Vector2(0f, 0.5f);
        message.AnchorMax = Vector2.One;
        message.SizeDelta = new Vector2(-56, -20);
        message.AnchoredPosition = new Vector2(0, -6);
        message.Object.GetComponent<Text>()!.FontSize = 40;

        var content = popUp.Child(PopUpStages.BodyPath + "/ContentHolder")!;
        var stars = UiObjects.CreateUi("StarsHolder", content).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -52), new Vector2(StarSpacing * Rate.Stars, StarSize)).Object;
        for (int i = 1; i <= Rate.Stars; i++)
        {
            // A fresh copy for each pass: the lambda would otherwise capture the shared i and
            // report 6 for every star.
            int number = i;
            string n = i.ToString(CultureInfo.InvariantCulture);
            // The 3 is the middle of five stars: x runs -272, -136, 0, 136, 272, with gaps of 18.
            var socket = StartupStage.Button(stars, "StarBG" + n, StartupArt.Star(false, (int)StarSize), new Vector2((i - 3) * StarSpacing, 0), new Vector2(StarSize, StarSize),
                () => rate.RateClicked(number));
            // Covers its socket but is no raycast target, so taps reach the button; Rate enables
            // it once a rating is chosen.
            var lit = StartupStage.Picture(socket.Object, "Star" + n, StartupArt.Star(true, (int)StarSize), Vector2.Zero, new Vector2(StarSize, StarSize));
            lit.Enabled = false;
        }

        var body = popUp.Child(PopUpStages.BodyPath)!;
        StartupStage.WordButton(body, "ButtonNoThanks", Texts.Of(Phrase.NoThanks), Palette.Plum, new Vector2(0, -215), new Vector2(400, 124), rate.NoThanks);
        return rate;
    }
}
