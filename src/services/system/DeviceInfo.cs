using System.Runtime.InteropServices;

namespace Runtime.Services;

/// <summary>The machine the game runs on. Its id belongs to the installation and says nothing about the hardware.</summary>
public sealed record DeviceInfo(string Id, string Name, string Model)
{
    private const string IdKey = "device_id";

    /// <summary>The first start makes the id up and keeps it in the store.</summary>
    public static DeviceInfo Detect(IDeviceStore store)
    {
        if (store.Read(IdKey) is not { } id)
        {
            id = Guid.NewGuid().ToString("N");
            store.Write(IdKey, id);
        }

        return new DeviceInfo(id, Environment.MachineName, RuntimeInformation.RuntimeIdentifier);
    }
}
