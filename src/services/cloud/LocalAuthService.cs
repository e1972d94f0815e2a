/*
 * Keeps one database row per identity, holding the user id it belongs to, and the signed-in user
 * as JSON in the device store. Signing in and linking pass the fault switch first, then look up or
 * write the row, and end in Become when the user changes. A guest has no row until Link registers
 * one.
 */
using System.Text.Json;

namespace Runtime.Services;

/// <summary>Accounts in the cloud's database file, with the current user remembered in the device store.</summary>
public sealed class LocalAuthService(string databasePath, IDeviceStore device) : IAuthService, IDisposable
{
    private const string UserKey = "auth_user";
    private const string Identities = "identities/";

    private readonly SealedDatabase _database = new(databasePath);

    public FaultSwitch Faults { get; } = new("account service");

    public AuthUser? CurrentUser { get; private set; } =
        device.Read(UserKey) is { } text ? JsonSerializer.Deserialize<AuthUser>(text) : null;

    private AuthUser SignedInUser => CurrentUser ?? throw new ServiceException("Nobody is signed in.");

    public async Task<IReadOnlyList<string>> ListIdentities(string provider)
    {
        await Faults.PassAsync();
        // An empty identity gives the bare prefix, "identities/p/" for provider "p", which is cut
        // off each path to leave the identity.
        var prefix = PathOf(new Credential(provider, ""));
        return [.. _database.ReadAll(prefix).Keys.Select(path => path[prefix.Length..])];
    }

    public async Task<AuthUser> SignInAnonymously()
    {
        await Faults.PassAsync();
        // A guest keeps their id when asked again; a user with a linked identity gets a new guest
        // id.
        return CurrentUser is { IsAnonymous: true } guest ? guest : Become(new AuthUser(NewId(), IsAnonymous: true));
    }

    public async Task<AuthUser> SignIn(Credential credential)
    {
        await Faults.PassAsync();
        return _database.Read(PathOf(credential)) is { } userId
            ? Become(new AuthUser(userId, IsAnonymous: false))
            : Register(credential, NewId());
    }

    public async Task<AuthUser> Link(Credential credential)
    {
        await Faults.PassAsync();
        return _database.Read(PathOf(credential)) is null
            ? Register(credential, SignedInUser.UserId)
            : throw new ServiceException("The identity already belongs to an account.");
    }

    public void SignOut()
    {
        CurrentUser = null;
        device.Write(UserKey, null);
    }

    public async Task DeleteUser()
    {
        // Taken before the wait, so the rows deleted are those of whoever was signed in at the
        // call.
        var userId = SignedInUser.UserId;
        await Faults.PassAsync();
        // Link can give one user several identities, so the rows are found by their value, and
        // each is written as null to delete it.
        var owned = _database.ReadAll(Identities).Where(identity => identity.Value == userId);
        _database.Write(owned.ToDictionary(identity => identity.Key, string? (_) => null));
        SignOut();
    }

    public void Dispose() => _database.Dispose();

    private static string NewId() => Guid.NewGuid().ToString("N");

    private static string PathOf(Credential credential) => $"{Identities}{credential.Provider}/{credential.Identity}";

    private AuthUser Register(Credential credential, string userId)
    {
        if (string.IsNullOrWhiteSpace(credential.Identity))
        {
            throw new ServiceException("The credential names nobody.");
        }

        // The row is written before the user changes, so a failed write leaves the current user as
        // they were.
        _database.Write(new Dictionary<string, string?> { [PathOf(credential)] = userId });
        return Become(new AuthUser(userId, IsAnonymous: false));
    }

    private AuthUser Become(AuthUser user)
    {
        device.Write(UserKey, JsonSerializer.Serialize(user));
        return CurrentUser = user;
    }
}
