namespace Foxglade.Service;

/// <summary>The SQLite tables: the messages, and a dense slot table (0 to count - 1, slot to message id) that
/// makes a uniform pick one random slot and one key lookup, however many ids were deleted.</summary>
/// <remarks>
/// Triggers keep the slots in the same transaction as every insert and delete, an operator's own SQL included:
/// a new message takes the next slot, and a deleted one's slot is given the last slot's message.
/// </remarks>
internal static class SqliteSchema
{
    public const string Messages = """
        CREATE TABLE IF NOT EXISTS messages (
            id      INTEGER PRIMARY KEY,
            message TEXT NOT NULL,
            author  TEXT NOT NULL,
            date    TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS write_probe (data BLOB NOT NULL);
        """;

    public const string HasSlots = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'message_slots';";

    // Created once, numbering the messages already there (a file from before the slots).
    public const string Slots = """
        CREATE TABLE message_slots (slot INTEGER PRIMARY KEY, id INTEGER NOT NULL);
        CREATE INDEX message_slots_by_id ON message_slots (id);
        INSERT INTO message_slots (slot, id) SELECT row_number() OVER (ORDER BY id) - 1, id FROM messages;

        CREATE TRIGGER message_slot_added AFTER INSERT ON messages BEGIN
            INSERT INTO message_slots (slot, id) VALUES (coalesce((SELECT max(slot) FROM message_slots) + 1, 0), NEW.id);
        END;

        -- The hole takes the last slot's message, then the last slot goes.
        CREATE TRIGGER message_slot_removed AFTER DELETE ON messages BEGIN
            UPDATE message_slots SET id = (SELECT id FROM message_slots ORDER BY slot DESC LIMIT 1) WHERE id = OLD.id;
            DELETE FROM message_slots WHERE slot = (SELECT max(slot) FROM message_slots);
        END;
        """;

    public const string LastSlot = "SELECT max(slot) FROM message_slots;";

    public const string AtSlot = "SELECT m.message, m.author, m.date FROM message_slots s JOIN messages m ON m.id = s.id WHERE s.slot = $slot;";

    public const string Insert = "INSERT INTO messages (message, author, date) VALUES ($message, $author, $date);";

    // Two pages of blob need pages of their own, as a message's would: a store at its size limit refuses it, and its
    // commit writes to the disk. Deleted in the same transaction, so it leaves nothing.
    public const string Probe = "INSERT INTO write_probe (data) VALUES (zeroblob(2 * (SELECT page_size FROM pragma_page_size()))); DELETE FROM write_probe;";
}
