using System.Numerics;
using LanternKitchen.Engine;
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

    /// <summary>Plays a child's gesture (worked out as it goes, like an autoplay script) one frame per input.</summary>
    public static void Play(GameHost host, IEnumerable<RawInput> gesture)
    {
        var input = host.Runtime.GetSystem<InputSystem>();
        IEnumerator<RawInput> frames;
        using (host.Runtime.Enter()) frames = gesture.GetEnumerator();
        using (frames)
            while (true)
            {
                using (host.Runtime.Enter())
                    if (!frames.MoveNext()) return;
                input.Feed(frames.Current);
                host.Step();
            }
    }
}
