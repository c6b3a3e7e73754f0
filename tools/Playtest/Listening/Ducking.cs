namespace Steplings.Playtest;

/// <summary>How far the music is turned down under the effects, and how steadily it sits there.</summary>
internal static class Ducking
{
    /// <summary>Quieter than this, in power, the music is not heard and what is made of it is not measured.</summary>
    private const double Audible = 1e-7;

    /// <summary>
    /// How far the music is turned down in each glance of 50 ms, in decibels: its power as heard in the mix against its
    /// power with no effect over it; NaN where it is not heard at all.
    /// </summary>
    public static double[] TurnDown(float[] music, float[] undisturbed)
    {
        int glances = Math.Min(music.Length, undisturbed.Length) / (Prominence.Glance * 2);
        var turnDown = new double[glances];
        for (int glance = 0; glance < glances; glance++)
        {
            double heard = 0, alone = 0;
            for (int i = glance * Prominence.Glance * 2; i < (glance + 1) * Prominence.Glance * 2; i++)
                (heard, alone) = (heard + music[i] * music[i], alone + undisturbed[i] * undisturbed[i]);
            turnDown[glance] = alone / Prominence.Glance < Audible ? double.NaN : 10 * Math.Log10((heard + 1e-12) / alone);
        }

        return turnDown;
    }

    /// <summary>
    /// How often the music swells up by more than the given decibels from where it was down, counting a swell once
    /// until it has gone down by as much again: what a player hears as pumping.
    /// </summary>
    public static int Swells(double[] turnDown, double by) => SwellDepths(turnDown, by).Length;

    /// <summary>
    /// How far each of those swells goes, in decibels: from the lowest the music was before it to the highest it came
    /// to before it went down again.
    /// </summary>
    public static double[] SwellDepths(double[] turnDown, double by)
    {
        var depths = new List<double>();
        bool isUp = false;
        double low = double.PositiveInfinity, high = double.NegativeInfinity;
        foreach (double level in turnDown.Where(double.IsFinite))
        {
            if (!isUp && level - (low = Math.Min(low, level)) > by)
                (isUp, high) = (true, level);
            else if (isUp && (high = Math.Max(high, level)) - level > by)
            {
                depths.Add(high - low);
                (isUp, low) = (false, level);
            }
        }

        if (isUp)
            depths.Add(high - low);
        return [.. depths];
    }
}
