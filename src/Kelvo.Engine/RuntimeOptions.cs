using System.Globalization;

namespace Kelvo.Engine;

/// <summary>Everything a <see cref="Runtime"/> takes from the world around it.</summary>
public sealed record RuntimeOptions
{
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes the random source; null gives a different sequence on every run.</summary>
    public int? Seed { get; init; }

    public string Culture { get; init; } = CultureInfo.CurrentUICulture.Name;

    public IPlatform Platform { get; init; } = new HeadlessPlatform();
}
