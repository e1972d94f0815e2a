namespace Runtime.Services;

/// <summary>The regional payment provider's order desk.</summary>
public interface IPaymentOrders
{
    /// <summary>Sends a JSON order and gives the JSON reply. Any exchange that did not succeed throws.</summary>
    Task<string> Post(string body, CancellationToken token);

    string NewOrderId() => Guid.NewGuid().ToString();
}

public sealed class HttpPaymentOrders(string endpoint, string apiKey) : IPaymentOrders
{
    public Task<string> Post(string body, CancellationToken token) =>
        JsonHttp.Post(endpoint, body, $"Api-Key {apiKey}", token);
}

public sealed class LocalPaymentOrders : IPaymentOrders
{
    public FaultSwitch Faults { get; } = new("payment service");

    public async Task<string> Post(string body, CancellationToken token)
    {
        await Faults.PassAsync();
        return """{ "status": "success", "data": { "paymentUrl": "local:payment" } }""";
    }
}
