namespace Playcastle.Scenes.Sound;

/// <summary>
/// A loudness envelope: a linear rise over <see cref="Attack"/>, then either an exponential decay with
/// time constant <see cref="Decay"/> (a struck or plucked sound) or, with <see cref="Decay"/> 0, a hold
/// until <see cref="Release"/> seconds before the end, falling linearly to silence.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Release = 0.02)
{
    /// <summary>Struck: instant rise, then a decay of time constant <paramref name="decay"/>.</summary>
    public static Envelope Perc(double decay, double attack = 0.002) => new(attack, decay, Math.Min(0.05, decay));

    /// <summary>Held: rise, hold, fall.</summary>
    public static Envelope Flat(double attack, double release) => new(attack, 0, release);

    /// <summary>Walks the envelope sample by sample with a multiply instead of an exponential each time.</summary>
    public Stepper Start(double duration) => new(this, Signal.Samples(duration));

    public struct Stepper
    {
        private readonly int _attack;
        private readonly int _releaseFrom;
        private readonly int _release;
        private readonly double _fall;
        private double _decayed;
        private int _i;

        internal Stepper(Envelope env, int samples)
        {
            _attack = (int)(env.Attack * Signal.Rate);
            _release = Math.Min(samples, (int)(env.Release * Signal.Rate));
            _releaseFrom = samples - _release;
            _fall = env.Decay > 0 ? Math.Exp(-Signal.Dt / env.Decay) : 1;
            _decayed = 1;
            _i = 0;
        }

        public float Next()
        {
            var i = _i++;
            double level;
            if (i < _attack)
            {
                level = (double)i / _attack;
            }
            else
            {
                level = _decayed;
                _decayed *= _fall;
            }

            if (i >= _releaseFrom && _release > 0)
                level *= (double)(_releaseFrom + _release - i) / _release;
            return (float)level;
        }
    }
}
