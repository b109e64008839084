using System.Numerics;
using LanternKitchen.Game.Tests.Noodles;

namespace LanternKitchen.Game.Tests.Dumplings;

/// <summary>Finger moves of the dumpling tests, frame by frame on the rig's host.</summary>
static class Fingers
{
    /// <summary>Drags from one point to another and rests there a moment before letting go, so the thing dragged catches up.</summary>
    public static void DragAndRest(NoodleRig rig, Vector2 from, Vector2 to, bool release = true)
    {
        rig.Host.PointerDown(from);
        for (int i = 1; i <= 40; i++) rig.Host.PointerMove(Vector2.Lerp(from, to, i / 40f));
        rig.Host.RunFor(0.6);
        if (release) rig.Host.PointerUp();
    }
}
