namespace Runtime.Core;

/// <summary>How the staff roles relate to the main character's.</summary>
public static class StaffTypeExtensions
{
    public static bool IsSameRoleAsMain(this StaffType type) => type != StaffType.CanOrderAndProduceSome_Waiter;
}
