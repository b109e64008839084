using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The app-wide holder that reads the saved unlock state whenever a scene with a Shop is loaded.</summary>
public sealed class Shop : Behaviour
{
    sealed class Slot : IEngineSystem
    {
        public Shop? Instance;
    }

    public static Shop? Instance => AppWide<Slot>.Values.Instance;

    protected override void Awake()
    {
        var slot = AppWide<Slot>.Values;
        if (slot.Instance == null)
        {
            slot.Instance = this;
            Object.KeepAcrossScenes();
        }
        else SceneObject.Destroy(Object);
        GameData.Init();
    }

    protected override void OnDestroy()
    {
        var slot = AppWide<Slot>.Values;
        if (slot.Instance == this) slot.Instance = null;
    }
}
