using LanternKitchen.Engine;

namespace LanternKitchen.Game;

/// <summary>App-wide values of one run: kept by the engine runtime, so every game (and every test host) has its own.</summary>
internal static class AppWide<T> where T : class, IEngineSystem, new()
{
    public static T Values => EngineRuntime.Current.GetSystem<T>();
}
