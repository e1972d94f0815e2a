/*
 * Sends desktop notifications as D-Bus method calls and blocks the caller until the reply comes or
 * the patience runs out. Show and Withdraw each build a message and hand it to Call, which gets
 * the shared connection from Connect. A failure that counts as unanswered drops that connection
 * and surfaces as a ServiceException, so the next call connects afresh.
 */
using System.Globalization;
using Runtime.Services;
using Tmds.DBus.Protocol;

namespace Runtime.Desktop;

/// <summary>
/// Notifications through the notification service of a Linux or BSD desktop, on the session bus. The bus is reached
/// when the first notification is due, and again after it was lost.
/// </summary>
internal sealed class FreedesktopNotifier(string address, string appName) : ISystemNotifier, IDisposable
{
    /// <summary>
    /// Serves as both the bus name and the interface name in Header.
    /// </summary>
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";

    // A service that is started on demand has this long to come up.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Null before the first call and after an unanswered one; Connect fills it.
    /// </summary>
    private DBusConnection? _connection;

    public string Show(string title, string body)
    {
        var id = Call(
            connection =>
            {
                // The signature fixes the order and types of the writes below: three of them come
                // before the title, and the actions, hints and timeout follow the body.
                using var writer = Header(connection, "Notify", "susssasa{sv}i");
                writer.WriteString(appName);
                // Zero replaces no earlier notification.
                writer.WriteUInt32(0);
                writer.WriteString("");
                writer.WriteString(title);
                writer.WriteString(body);
                writer.WriteArray(Array.Empty<string>());
                writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
                // Minus one leaves the time on screen to the service.
                writer.WriteInt32(-1);
                return writer.CreateMessage();
            },
            static (message, _) => message.GetBodyReader().ReadUInt32()
        );
        return id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The id must be one that Show returned, such as "42". Other text fails in uint.Parse, and
    /// that FormatException passes through Call unwrapped.
    /// </summary>
    public void Withdraw(string id) =>
        Call(
            connection =>
            {
                using var writer = Header(connection, "CloseNotification", "u");
                writer.WriteUInt32(uint.Parse(id, CultureInfo.InvariantCulture));
                return writer.CreateMessage();
            },
            static (_, _) => true
        );

    public void Dispose() => _connection?.Dispose();

    private static MessageWriter Header(DBusConnection connection, string member, string signature)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, member, signature, MessageFlags.None);
        return writer;
    }

    private T Call<T>(Func<DBusConnection, MessageBuffer> message, MessageValueReader<T> read)
    {
        try
        {
            var connection = Connect();
            // Connecting and answering are timed apart, so a first call can block for up to about
            // twice the patience.
            return connection.CallMethodAsync(message(connection), read).WaitAsync(Patience).GetAwaiter().GetResult();
        }
        catch (Exception failure) when (IsUnanswered(failure))
        {
            _connection?.Dispose();
            _connection = null;
            throw new ServiceException(
                $"The desktop's notification service did not answer: {failure.Message}",
                failure
            );
        }
    }

    /// <summary>
    /// Exceptions outside this list pass through Call as they are and leave the connection in
    /// place.
    /// </summary>
    private static bool IsUnanswered(Exception failure) =>
        failure
            is DBusConnectionException
                or DBusConnectFailedException
                or DBusErrorReplyException
                or DBusMessageException
                or DBusReadException
                or DBusUnexpectedValueException
                or TimeoutException
                or IOException
                or ObjectDisposedException;

    private DBusConnection Connect()
    {
        if (_connection is null)
        {
            var connection = new DBusConnection(address);
            try
            {
                connection.ConnectAsync().AsTask().WaitAsync(Patience).GetAwaiter().GetResult();
            }
            catch
            {
                // The field is set only after connecting succeeds, so a failed connection has to
                // be disposed here; Call's handler cannot see it.
                connection.Dispose();
                throw;
            }

            _connection = connection;
        }

        return _connection;
    }
}
