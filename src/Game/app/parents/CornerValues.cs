using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The app-wide values of <see cref="GrownUpsCorner"/> for one run.</summary>
internal sealed class CornerValues
{
    public CornerPage StartPage;
}
