/*
 * Plays an eating scene to its end and saves its photo on a host that has no gallery. One theory
 * covers two dishes and two endings: a finished photo eaten up in one bite, and the scene's own
 * test sprite left until time runs out. The checks follow the scene's order: button and photo
 * corner hidden while eating, both there with Next, then the failed save, its note, and the way on
 * to the selection.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Game.Tests.Eating;

/// <summary>The save-photo button of the eating scenes, headless: when it comes, what the photo corner shows, and a save with no gallery.</summary>
public sealed class SavePhotoTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_button_comes_with_Next_the_corner_shows_the_whole_dish_and_without_a_gallery_a_save_only_logs(bool photoTaken)
    {
        // A null photo source leaves the scene to serve its testSprite, so the expected dish is
        // read from a different place in each case.
        using var rig = new EatingRig(photoTaken ? EatingPhotos.SmallBlob : (Func<Sprite?>?)null);
        var scene = rig.Scene;
        var capture = rig.Read(() => scene.GetComponent<CaptureImage>()!);
        var served = rig.Read(() => photoTaken ? GameData.FinishedMealSprite! : scene.testSprite!);

        rig.TapToEat();
        Assert.False(rig.IsActive(EatingStage.SavePhotoPath));
        // The two are joined with "or", so the check fails if either the camera or the canvas is
        // already switched on.
        Assert.False(rig.Read(() => capture.camera2!.Object.ActiveSelf || capture.canvas2!.Object.ActiveSelf));
        // Eaten up with one bite, or left until the time is up.
        if (photoTaken) rig.BiteTexel(EatingPhotos.BlobCentre.X, EatingPhotos.BlobCentre.Y);
        rig.Host.RunUntil(() => rig.CanPress(EatingStage.NextPath), 25);
        Assert.True(rig.CanPress(EatingStage.SavePhotoPath));
        Assert.True(rig.Read(() => capture.camera2!.Object.ActiveInHierarchy && capture.canvas2!.Object.ActiveInHierarchy));

        // The card shows the dish as served, not the bitten picture.
        var onCard = rig.Read(() => scene.imgMealPhoto!.Texture!);
        Assert.NotSame(rig.Read(() => scene.Picture!.Texture), onCard);
        Assert.Equal((served.Rect.Width, served.Rect.Height), (onCard.Width, onCard.Height));
        // BlobCentre counts from the sprite's corner, while GetPixel counts from the texture's.
        // Adding Rect.X and Rect.Y gives the served texel; the card's texture holds the dish
        // alone, so the same origin is taken off again there.
        var middle = (x: served.Rect.X + (int)EatingPhotos.BlobCentre.X, y: served.Rect.Y + (int)EatingPhotos.BlobCentre.Y);
        Assert.Equal(served.Texture.GetPixel(middle.x, middle.y), onCard.GetPixel(middle.x - served.Rect.X, middle.y - served.Rect.Y));
        var size = rig.Read(() => scene.imgMealPhoto!.RectTransform.SizeDelta);
        // The picture keeps its proportions to three decimals and must also fit the box; the 0.01
        // allows for float rounding.
        Assert.Equal((float)onCard.Width / onCard.Height, size.X / size.Y, 3);
        Assert.True(size.X <= scene.MealPhotoBox.X + 0.01f && size.Y <= scene.MealPhotoBox.Y + 0.01f);

        // Without a gallery the player gets the gentle note.
        rig.Host.Tap(EatingStage.SavePhotoPath);
        rig.Host.Step(3);
        Assert.Equal(1, rig.Lines(CaptureImage.SaveFailedLine));
        Assert.True(rig.IsActive(StepFrame.CanvasName + "/" + PhotoSavedSignStage.NoteName));
        Assert.False(rig.IsActive(StepFrame.CanvasName + "/" + PhotoSavedSignStage.AlbumName));
        Assert.True(rig.CanPress(EatingStage.SavePhotoPath), "the button is back once the save is over");
        // Waits out the note's full showing and fading, with 0.2 to spare, before expecting it
        // gone.
        rig.Host.RunFor(PhotoSavedSign.ShowSeconds + PhotoSavedSign.FadeSeconds + 0.2);
        Assert.False(rig.IsActive(StepFrame.CanvasName + "/" + PhotoSavedSignStage.NoteName));
        Assert.NotNull(capture._Texture);
        Assert.DoesNotContain(rig.Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));

        rig.Press(EatingStage.NextPath);
        rig.Host.RunUntil(() => rig.ActiveScene == SceneNames.SelectMiniGame, 5);
    }
}
