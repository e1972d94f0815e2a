namespace Runtime.Services;

/// <summary>The notification centre of the system the game runs on, where one answers.</summary>
public interface ISystemNotifier
{
    /// <summary>Puts a notification up at once and returns its id, by which it is taken down.</summary>
    /// <exception cref="ServiceException">No notification service answered.</exception>
    string Show(string title, string body);

    /// <summary>Takes a notification down, if the player has not already dismissed it.</summary>
    /// <exception cref="ServiceException">The notification service no longer answers.</exception>
    void Withdraw(string id);
}
