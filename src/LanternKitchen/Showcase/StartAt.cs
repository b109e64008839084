using LanternKitchen.Engine;

namespace LanternKitchen.Showcase;

/// <summary>Starts its object's animator in a state part-way through, so copies of one animation do not move in step.</summary>
sealed class StartAt : Behaviour
{
    public string State { get; set; } = "";
    public float NormalizedTime { get; set; }

    protected override void Start() => GetComponent<Animator>()?.Play(State, NormalizedTime);
}
