/*
 * Chosen in NoiseFilter's factories; NoiseBurst passes it to the filter per sample.
 */
namespace LanternKitchen.Game.Sound;

internal enum FilterMode { LowPass, BandPass, HighPass }
