namespace Playcastle.Scenes.Sound;

/// <summary>
/// A state-variable filter (Chamberlin form, run twice per sample for stability at high
/// frequencies): low-, band- and high-pass outputs from one input, with the cut-off free to move.
/// </summary>
internal struct StateVariableFilter
{
    private float _low;
    private float _band;

    public float Low { readonly get; private set; }

    public float Band { readonly get; private set; }

    public float High { readonly get; private set; }

    /// <summary>The filter's tuning for a cut-off in Hz: 2 sin(pi fc / 2R), by table (a glide retunes every sample).</summary>
    public static float Coefficient(double cutoff) => 2 * Signal.Sin(Math.Clamp(cutoff, 10, Signal.Rate / 4.5) / (4.0 * Signal.Rate));

    /// <summary>Filters one sample; <paramref name="q"/> above 0.5 (higher is narrower and more resonant).</summary>
    public void Process(float input, double cutoff, float q) => Process(input, Coefficient(cutoff), q);

    /// <summary>Filters one sample with a tuning from <see cref="Coefficient"/>.</summary>
    public void Process(float input, float f, float q)
    {
        var damp = 1f / Math.Max(0.5f, q);
        for (var pass = 0; pass < 2; pass++)
        {
            _low += f * _band;
            var high = input - _low - (damp * _band);
            _band += f * high;
            High = high;
        }

        Low = _low;
        Band = _band;
    }
}
