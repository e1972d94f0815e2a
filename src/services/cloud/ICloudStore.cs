using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>Documents kept away from the device, by path.</summary>
public interface ICloudStore
{
    /// <summary>Null means that there is no such document. Not reaching the cloud throws.</summary>
    Task<JsonObject?> Read(string path);

    /// <summary>
    /// Replaces the documents whole, all of them or none; a null document is deleted. Writes arrive in the order in
    /// which they were made, and the task ends with the acknowledgement.
    /// </summary>
    Task Write(IReadOnlyDictionary<string, JsonObject?> documents);
}
