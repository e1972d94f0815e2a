/*
 * Grades a cast, with larger values for better casts.
 */
namespace Runtime.DataConfig;

public enum CastQuality : byte
{
    Bad = 0,
    Good = 1,
    Perfect = 2,
}
