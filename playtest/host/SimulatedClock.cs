namespace Dominoes.Playtest;

/// <summary>Time that passes only when it is told to.</summary>
public sealed class SimulatedClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    long elapsedTicks, calendarShift;

    public override TimeZoneInfo LocalTimeZone => zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by) => elapsedTicks += by.Ticks;

    /// <summary>Changes the date as a user can in the system's settings: the monotonic clock does not notice.</summary>
    public void ShiftCalendar(TimeSpan by) => calendarShift += by.Ticks;

    public override long GetTimestamp() => elapsedTicks;

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(elapsedTicks + calendarShift);
}
