using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>The app-wide holder that reads the saved unlock state whenever a scene with a Shop is loaded.</summary>
public sealed class Shop : Behaviour
{
    sealed class Slot
    {
        public Shop? Instance;
    }

    static Slot S => EngineRuntime.Current.Services.Get<Slot>();

    public static Shop? Instance => S.Instance;

    protected override void Awake()
    {
        if (S.Instance == null)
        {
            S.Instance = this;
            Object.KeepAcrossScenes();
        }
        else SceneObject.Destroy(Object);
        GameData.Init();
    }

    protected override void OnDestroy()
    {
        if (S.Instance == this) S.Instance = null;
    }
}
