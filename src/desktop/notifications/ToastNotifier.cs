/*
 * Shows and withdraws Windows toasts by calling COM interfaces through their function tables. Open
 * registers the app id, then Show loads the toast's XML into a document, makes a toast from it and
 * passes that to a notifier created for the same id. Shown toasts stay referenced in a dictionary,
 * which is how Withdraw finds the one to hide. Every native status goes through Check, and Guarded
 * turns missing runtime classes into a ServiceException. Each raw pointer is an owned reference
 * that must be released once.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security;
using Microsoft.Win32;
using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>
/// Notifications as Windows toasts, through the system's own runtime classes, reached by their interfaces' slots so
/// that the game needs no Windows-only build. The game registers its name for toasts under the user's own classes.
/// </summary>
[SupportedOSPlatform("windows")]
internal sealed unsafe class ToastNotifier : ISystemNotifier
{
    // Slots after the six of IUnknown and IInspectable.
    private const int FirstSlot = 6;
    private const int MultiThreaded = 1;
    private const int ChangedMode = unchecked((int)0x80010106);

    /// <summary>
    /// Each id goes with the method numbers used on its interface: changing one without the other
    /// would call a wrong slot.
    /// </summary>
    private static readonly Guid ManagerStatics = new("50AC103F-D235-4598-BBEF-98FE4D1A3AD4");
    private static readonly Guid NotificationFactory = new("04124B20-82C6-4229-B109-FD9ED4662B53");
    private static readonly Guid XmlDocument = new("F7F3A506-1E87-42D6-BCFB-B8C809FA5494");
    private static readonly Guid XmlDocumentIO = new("6CD0E74E-EE65-4489-9EBF-CA43E87BA637");

    private readonly string _appId;
    /// <summary>
    /// Each entry owns one reference to its toast, until WithdrawNow takes it out.
    /// </summary>
    private readonly Dictionary<string, nint> _shown = [];
    private int _count;

    private ToastNotifier(string appId) => _appId = appId;

    public static ToastNotifier Open(string appName)
    {
        try
        {
            using var key = Registry.CurrentUser.CreateSubKey($@"Software\Classes\AppUserModelId\{appName}");
            key.SetValue("DisplayName", appName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SecurityException)
        {
            // Without the name a toast may be refused; that is found, and logged, when one is shown.
        }

        return new ToastNotifier(appName);
    }

    public string Show(string title, string body) => Guarded(() => ShowNow(title, body));

    public void Withdraw(string id) => Guarded(() => WithdrawNow(id));

    // A system without the runtime classes, as Wine, has no toasts: that is an answer, not a crash.
    private static T Guarded<T>(Func<T> call)
    {
        try
        {
            return call();
        }
        catch (Exception failure)
            when (failure is DllNotFoundException or EntryPointNotFoundException or COMException or InvalidCastException
            )
        {
            throw new ServiceException($"Windows has no toasts here: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Returning true makes the inner lambda a Func, so this overload ends in the generic one and
    /// shares its handler.
    /// </summary>
    private static void Guarded(Action call) =>
        Guarded(() =>
        {
            call();
            return true;
        });

    private string ShowNow(string title, string body)
    {
        Enter();
        // Stands before the try because nothing is held yet if it throws.
        var document = Activate("Windows.Data.Xml.Dom.XmlDocument");
        // Zero marks what was not obtained, so Release can take the whole list after a failure at
        // any step.
        nint io = 0,
            xml = 0,
            factory = 0,
            statics = 0,
            notifier = 0,
            toast = 0;
        try
        {
            io = Query(document, XmlDocumentIO);
            using (var content = new HString(ToastXml(title, body)))
            {
                Check(Call(io, 0, content.Handle));
            }

            // The same document seen through another interface: io loads the text, xml is what the
            // factory accepts.
            xml = Query(document, XmlDocument);
            factory = Factory("Windows.UI.Notifications.ToastNotification", NotificationFactory);
            Check(Call(factory, 0, xml, out toast));
            notifier = Notifier(out statics);
            Check(Call(notifier, 0, toast));
            var id = $"reminder-{++_count}";
            _shown[id] = toast;
            // The dictionary owns the reference now; without this the finally block would release
            // a toast still kept there. If showing fails, the toast is not yet zero and is
            // released.
            toast = 0;
            return id;
        }
        finally
        {
            Release(document, io, xml, factory, statics, notifier, toast);
        }
    }

    private void WithdrawNow(string id)
    {
        // An unknown or already withdrawn id does nothing. Removing the entry passes its reference
        // to this method, which releases it below even if hiding fails.
        if (!_shown.Remove(id, out var toast))
        {
            return;
        }

        Enter();
        nint statics = 0,
            notifier = 0;
        try
        {
            notifier = Notifier(out statics);
            Check(Call(notifier, 1, toast));
        }
        finally
        {
            Release(toast, statics, notifier);
        }
    }

    /// <summary>
    /// Title and body are escaped because a bare &amp; or &lt; would make the XML invalid and the
    /// load fail.
    /// </summary>
    private static string ToastXml(string title, string body) =>
        "<toast><visual><binding template=\"ToastGeneric\">"
        + $"<text>{SecurityElement.Escape(title)}</text><text>{SecurityElement.Escape(body)}</text>"
        + "</binding></visual></toast>";

    /// <summary>
    /// The caller releases both pointers. The out parameter is set before the check, so the
    /// caller's finally block gets statics even where creating the notifier fails.
    /// </summary>
    private nint Notifier(out nint statics)
    {
        statics = Factory("Windows.UI.Notifications.ToastNotificationManager", ManagerStatics);
        using var id = new HString(_appId);
        Check(Call(statics, 1, id.Handle, out var notifier));
        return notifier;
    }

    /// <summary>
    /// Initialisation belongs to a thread, so it is repeated before each use, on whichever thread
    /// calls.
    /// </summary>
    private static void Enter()
    {
        var result = RoInitialize(MultiThreaded);
        // ChangedMode means the thread already runs in another apartment mode, in which the calls
        // can still be made.
        if (result < 0 && result != ChangedMode)
        {
            Check(result);
        }
    }

    private static nint Activate(string className)
    {
        using var name = new HString(className);
        Check(RoActivateInstance(name.Handle, out var instance));
        return instance;
    }

    private static nint Factory(string className, Guid iid)
    {
        using var name = new HString(className);
        Check(RoGetActivationFactory(name.Handle, iid, out var factory));
        return factory;
    }

    /// <summary>
    /// A successful query adds a reference, so the result is released apart from the instance it
    /// came from.
    /// </summary>
    private static nint Query(nint instance, Guid iid)
    {
        Check(Marshal.QueryInterface(instance, iid, out var result));
        return result;
    }

    // Calls a method of an interface by its place among the interface's own methods.
    private static int Call(nint instance, int method, nint argument) =>
        ((delegate* unmanaged[Stdcall]<nint, nint, int>)Method(instance, method))(instance, argument);

    private static int Call(nint instance, int method, nint argument, out nint result)
    {
        // A local has a fixed address, which the out parameter does not; it stays zero if the call
        // writes nothing.
        nint value = 0;
        var status = ((delegate* unmanaged[Stdcall]<nint, nint, nint*, int>)Method(instance, method))(
            instance,
            argument,
            &value
        );
        result = value;
        return status;
    }

    /// <summary>
    /// An instance's first word points to its function table. Method 1, for example, is entry 6 + 1
    /// = 7.
    /// </summary>
    private static nint Method(nint instance, int method) => (*(nint**)instance)[FirstSlot + method];

    private static void Check(int result)
    {
        // Only negative results are failures: 1, as from a thread already initialised, passes.
        if (result < 0)
        {
            throw new ServiceException(
                $"Windows refused the toast: {Marshal.GetExceptionForHR(result)?.Message ?? $"0x{result:X8}"}"
            );
        }
    }

    private static void Release(params ReadOnlySpan<nint> instances)
    {
        foreach (var instance in instances)
        {
            if (instance != 0)
            {
                Marshal.Release(instance);
            }
        }
    }

    [DllImport("combase.dll")]
    private static extern int RoInitialize(int type);

    private readonly struct HString : IDisposable
    {
        /// <summary>
        /// The length counts UTF-16 units and leaves out the closing zero, as the native call
        /// expects.
        /// </summary>
        public HString(string text) => Check(WindowsCreateString(text, (uint)text.Length, out Handle));

        public readonly nint Handle;

        public void Dispose() => WindowsDeleteString(Handle);
    }

    [DllImport("combase.dll")]
    private static extern int RoActivateInstance(nint className, out nint instance);

    [DllImport("combase.dll")]
    private static extern int RoGetActivationFactory(nint className, in Guid iid, out nint factory);

    /// <summary>
    /// Unicode is needed for the text to be passed as UTF-16, the form the length is counted in.
    /// </summary>
    [DllImport("combase.dll", CharSet = CharSet.Unicode)]
    private static extern int WindowsCreateString(string text, uint length, out nint handle);

    [DllImport("combase.dll")]
    private static extern int WindowsDeleteString(nint handle);
}
