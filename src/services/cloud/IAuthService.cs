namespace Runtime.Services;

public sealed record AuthUser(string UserId, bool IsAnonymous);

/// <summary>Who the player is at one sign-in provider.</summary>
public sealed record Credential(string Provider, string Identity);

/// <summary>The players' accounts. Every task throws when the service fails or the call is cancelled.</summary>
public interface IAuthService
{
    /// <summary>Stays signed in from one start to the next, without the network.</summary>
    AuthUser? CurrentUser { get; }

    /// <summary>The identities of a provider that have an account, for the player to choose from.</summary>
    Task<IReadOnlyList<string>> ListIdentities(string provider);

    Task<AuthUser> SignInAnonymously();

    /// <summary>Signs in to the identity's account, which the first sign-in creates.</summary>
    Task<AuthUser> SignIn(Credential credential);

    /// <summary>Gives the identity to the current user, who keeps their id. Fails if it has an account already.</summary>
    Task<AuthUser> Link(Credential credential);

    void SignOut();

    /// <summary>Deletes the current user's account and signs out.</summary>
    Task DeleteUser();
}
