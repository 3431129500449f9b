namespace Dolcetta.Core.Records;

/// <summary>A player's profile, as the platform's game services report it.</summary>
public record struct NativeUserProfile(
    string? Id,
    string? Name,
    string? DisplayName,
    string? Title,
    string? IconImageUri,
    string? HiResImageUri
)
{
    public override readonly string ToString() =>
        $"[NativeUserProfile] id = {Id}, name = {Name}, displayName = {DisplayName}, title = {Title}, "
        + $"iconImageUri = {IconImageUri}, hiResImageUri = {HiResImageUri}.";
}
