namespace LanternKitchen.Engine;

/// <summary>Something with an opacity (0..1) that animations can drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
