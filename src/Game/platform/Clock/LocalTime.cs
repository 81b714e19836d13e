namespace ToastCats.Game.Platform;

/// <summary>Date arithmetic that cannot throw: a clock set near the calendar's ends stops at them.</summary>
public static class LocalTime
{
    public static DateTime Plus(DateTime at, TimeSpan span) =>
        new((long)Int128.Clamp((Int128)at.Ticks + span.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), at.Kind);
}
