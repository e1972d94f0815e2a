namespace Runtime.Core;

/// <summary>The outcome in the gift-code server's reply. Other numbers may arrive too.</summary>
public enum ErrCode
{
    Success = 200,
    NotFound = 404,
    IsExpired = 405,
}
