namespace Runtime.Playtest;

// The sheets of the outside services, each of which must be on screen when its method is called.
public sealed partial class Player
{
    public void WatchAd()
    {
        Find("house-ad");
        WaitUntil(() => !Sees("house-ad"));
        Wait(SettleSeconds);
    }

    public void CloseAd() => Tap("house-ad/close");

    public void Pay() => Tap("payment/buy");

    public void CancelPayment() => Tap("payment/cancel");
}
