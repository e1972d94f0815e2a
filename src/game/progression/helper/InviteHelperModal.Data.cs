namespace Runtime.Progression;

public sealed partial class InviteHelperModal
{
    /// <param name="TierHelperId">The tier to preview; 0 is the current helper.</param>
    /// <param name="IsSelectingSpecificHelper">True for the preview.</param>
    public sealed record Data(int TierHelperId, bool IsSelectingSpecificHelper) : IModalData;
}
