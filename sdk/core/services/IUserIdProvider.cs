namespace Vorn.Core;

public interface IUserIdProvider
{
    /// <summary>Null when no id can be had in this run.</summary>
    Task<string?> GetUserIdAsync();
}
