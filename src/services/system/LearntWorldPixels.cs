namespace Runtime.Services;

/// <summary>
/// How many times the standard window's pixels the world could have in one shape of window, on one machine and
/// driver, as learnt from how long frames took, and what a frame took with the standard pixels: where the next start
/// in that shape begins, so that the world is sharp from its first frames.
/// </summary>
/// <param name="Where">The shape of window, the quality, the machine and the driver it was learnt on.</param>
public sealed record LearntWorldPixels(string Where, float Grant, double StandardMilliseconds);
