namespace Playcastle.Engine.Tweening;

/// <summary>
/// The curves as tweens read them: sampled once into a table and interpolated, so that hundreds of
/// tweens with different curves cost a lookup each instead of a jump to each curve's formula (whose
/// mispredicted branches and trigonometry cost several times more). Ends are exact; in between the
/// table stays within 0.003 of the formula (closest at the kinks of the bounce curves). The circ curves
/// stand vertical at one end, which a table cannot follow, so they are computed.
/// </summary>
internal static class EaseTable
{
    private const int Steps = 512;
    private const int Row = Steps + 1;
    private const int Curves = (int)Ease.InOutFlash + 1;
    private static readonly float[] Samples = Build();

    public static float Evaluate(Ease ease, float t)
    {
        var curve = (uint)ease;
        if (curve >= Curves || ease is Ease.InCirc or Ease.OutCirc or Ease.InOutCirc)
            return Easing.Evaluate(ease, t);

        // Written so that NaN lands on the start.
        if (!(t > 0f))
            return Samples[curve * Row];
        if (t >= 1f)
            return Samples[(curve * Row) + Steps];
        var x = t * Steps;
        var i = (int)x;
        var k = (curve * Row) + (uint)i;
        var a = Samples[k];
        return a + ((Samples[k + 1] - a) * (x - i));
    }

    private static float[] Build()
    {
        var samples = new float[Curves * Row];
        for (var c = 0; c < Curves; c++)
        {
            for (var i = 1; i < Steps; i++)
                samples[(c * Row) + i] = Easing.Evaluate((Ease)c, (float)i / Steps);
            samples[c * Row] = 0f;
            samples[(c * Row) + Steps] = 1f;
        }

        return samples;
    }
}
