namespace Runtime.DataPlayer;

/// <summary>The account. A device that has no such record has no player, whatever else it stores.</summary>
public sealed class PlayerAuthData : BasePlayerComponent
{
    [Saved("0")]
    public string? PlayerName { get; set; }

    [Saved("2")]
    public string? DeviceId { get; set; }

    [Saved("3")]
    public string? DeviceModel { get; set; }

    [Saved("10")]
    public DateTime RegisterTime { get; set; }

    [Saved("11")]
    public DateTime LoginTime { get; set; }

    public void OnRegister(DeviceInfo device)
    {
        PlayerName = string.IsNullOrEmpty(PlayerName) ? device.Name : PlayerName;
        DeviceId = device.Id;
        DeviceModel = device.Model;
        RegisterTime = TimeManager.Instance.Now;
    }

    public void OnLogin() => LoginTime = TimeManager.Instance.Now;
}
