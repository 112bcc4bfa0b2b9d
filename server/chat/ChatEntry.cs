namespace Dominoes.Server.Chat;

/// <summary>Stored by number: append only.</summary>
enum EntryKind { Message, ItemRequest, JoinRequest, NewMember }

/// <param name="Stamp">Unix milliseconds, unique on this server: it is also the entry's id.</param>
sealed record ChatEntry(long Stamp, EntryKind Kind, string Player, string Message);

/// <summary>An entry as the chat shows it.</summary>
/// <param name="Givers">For an item request, the members who have given, in order.</param>
sealed record ChatLine(ChatEntry Entry, string Author, IReadOnlyList<string> Givers);
