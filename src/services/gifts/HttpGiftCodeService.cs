/*
 * Posts gift-code requests to the given endpoint through JsonHttp, without authorization.
 */
namespace Runtime.Services;

public sealed class HttpGiftCodeService(string endpoint) : IGiftCodeService
{
    public Task<string> Post(string body, CancellationToken token) =>
        JsonHttp.Post(endpoint, body, authorization: null, token);
}
