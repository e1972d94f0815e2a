using System.Security.AccessControl;
using System.Security.Principal;

namespace Runtime.Services;

/// <summary>A new file that only its owner may read or write, from its first byte, for what holds a secret.</summary>
public static class OwnerOnlyFile
{
    /// <summary>Makes the file, or empties one that is there; an existing file keeps the rights it has.</summary>
    public static FileStream Create(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            return new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = FileMode.Create,
                    Access = FileAccess.Write,
                    UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
                }
            );
        }

        // The user alone, and nothing inherited from the folder, which others may be allowed into.
        var rights = new FileSecurity();
        rights.SetAccessRuleProtection(isProtected: true, preserveInheritance: false);
        rights.AddAccessRule(
            new FileSystemAccessRule(
                WindowsIdentity.GetCurrent().User!,
                FileSystemRights.FullControl,
                AccessControlType.Allow
            )
        );
        return new FileInfo(path).Create(
            FileMode.Create,
            FileSystemRights.FullControl,
            FileShare.None,
            4096,
            FileOptions.None,
            rights
        );
    }
}
