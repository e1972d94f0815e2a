/*
 * Flags for the two layout axes, which combine: Both is 3.
 */
namespace Runtime.Engine.UI;

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}
