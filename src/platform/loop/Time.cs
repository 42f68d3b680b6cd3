using System.Reactive.Disposables;

namespace Pipfall.Platform;

/// <summary>The frame clock, in seconds.</summary>
public static class Time
{
    /// <summary>Game time since the last frame: scaled, and capped so that a stall does not skip an animation.</summary>
    public static float Delta => Engine.Current.Time.Delta;

    public static float UnscaledDelta => Engine.Current.Time.UnscaledDelta;

    /// <summary>Game time at the start of this frame.</summary>
    public static double Now => Engine.Current.Time.Now;

    /// <summary>Real time at the start of this frame.</summary>
    public static double Unscaled => Engine.Current.Time.Unscaled;

    /// <summary>Real time since start-up, as of this call.</summary>
    public static double Realtime => Engine.Current.Host.Realtime - Engine.Current.Time.StartedAt;

    /// <summary>How long the latest picture took to draw.</summary>
    public static float LastDrawDuration => Engine.Current.Time.LastDrawDuration;

    public static long FrameCount => Engine.Current.Time.FrameCount;

    /// <summary>How fast game time runs; 0 holds it.</summary>
    public static float Scale
    {
        get => Engine.Current.Time.Scale;
        set => Engine.Current.Time.Scale = value;
    }

    /// <summary>Stops game time until the result is disposed, and leaves <see cref="Scale"/> as it is.</summary>
    public static IDisposable Hold()
    {
        var time = Engine.Current.Time;
        time.Holds++;
        return Disposable.Create(() => time.Holds--);
    }
}

internal sealed class FrameTime(double startedAt)
{
    private const float LONGEST_GAME_STEP = 0.1f;

    public double StartedAt => startedAt;
    public float Scale { get; set; } = 1;
    public int Holds { get; set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double Unscaled { get; private set; }
    public long FrameCount { get; private set; }
    public float LastDrawDuration { get; set; }

    public void Advance(double realtime)
    {
        UnscaledDelta = (float)(realtime - startedAt - Unscaled);
        Unscaled = realtime - startedAt;
        Delta = Holds > 0 ? 0 : Math.Min(UnscaledDelta, LONGEST_GAME_STEP) * Scale;
        Now += Delta;
        FrameCount++;
    }
}

/// <summary>The wall clock and the local date, as the host has them.</summary>
public static class Clock
{
    public static DateTime UtcNow => Engine.Current.Host.UtcNow;

    public static TimeZoneInfo Zone => Engine.Current.Host.TimeZone;

    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime Today => Now.Date;

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Zone);
}

/// <summary>Unseeded randomness, as the host has it. Main thread only.</summary>
public static class Chance
{
    private static Random Source => Engine.Current.Host.Random;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary><paramref name="max"/> is never drawn, unless the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        bytes[7] = (byte)(bytes[7] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes);
    }
}
