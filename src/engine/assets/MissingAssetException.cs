/*
 * Carries the failed address separately, so a catcher needn't parse the message.
 */
namespace Runtime.Engine;

public sealed class MissingAssetException(string kind, string address)
    : Exception($"There is no {kind} at the address \"{address}\".")
{
    public string Address => address;
}
