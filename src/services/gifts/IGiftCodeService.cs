namespace Runtime.Services;

public interface IGiftCodeService
{
    /// <summary>Sends a JSON request and gives the JSON reply. Any exchange that did not succeed throws.</summary>
    Task<string> Post(string body, CancellationToken token);
}
