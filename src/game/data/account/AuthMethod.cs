namespace Runtime.DataPlayer;

/// <summary>The ways of signing in.</summary>
public enum AuthMethod
{
    Guest = 0,
    LoginGoogle = 1,
    LoginApple = 2,
    BindGoogle = 3,
}

/// <summary>How an attempt to sign in ended.</summary>
public enum AuthenticationResultType
{
    Successful = 0,
    Failed = 1,
    NotLoggedIn = 2,
    LoggedIn = 3,

    /// <summary>The identity could not be linked to the current user.</summary>
    Binded = 4,
    Canceled = 5,
}
