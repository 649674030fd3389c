namespace Foxglade.Service;

/// <summary>The PostgreSQL tables: the messages, and a dense slot table (0 to count - 1, slot to message id) that
/// makes a uniform pick one random slot and one key lookup, however many ids were deleted.</summary>
/// <remarks>
/// Triggers keep the slots in the same transaction as every insert and delete, including an operator's own SQL:
/// a new message takes the next slot, a deleted one's slot is taken by the last. Slot changes hold a table lock
/// until commit, so concurrent writers (from any instance) number their slots one after another.
/// </remarks>
internal static class PostgresSchema
{
    /// <summary>Any fixed number; instances that start at once take this lock, so one creates the tables.</summary>
    public const long CreationLock = 0x466f78676c616465;

    public const string Messages = """
        CREATE TABLE IF NOT EXISTS messages (
            id      BIGSERIAL PRIMARY KEY,
            message TEXT NOT NULL,
            author  TEXT NOT NULL,
            date    TEXT NOT NULL
        );
        """;

    public const string HasSlots = "SELECT to_regclass('message_slots') IS NOT NULL;";

    // Created once, numbering the messages already there (a database from before the slots).
    public const string Slots = """
        CREATE TABLE message_slots (slot BIGINT PRIMARY KEY, id BIGINT NOT NULL UNIQUE);
        INSERT INTO message_slots (slot, id) SELECT row_number() OVER (ORDER BY id) - 1, id FROM messages;

        CREATE FUNCTION message_slot_added() RETURNS trigger LANGUAGE plpgsql AS $$
        BEGIN
            LOCK TABLE message_slots IN SHARE ROW EXCLUSIVE MODE;
            INSERT INTO message_slots (slot, id) SELECT coalesce(max(slot) + 1, 0), NEW.id FROM message_slots;
            RETURN NULL;
        END $$;

        CREATE FUNCTION message_slot_removed() RETURNS trigger LANGUAGE plpgsql AS $$
        DECLARE hole BIGINT; last BIGINT;
        BEGIN
            LOCK TABLE message_slots IN SHARE ROW EXCLUSIVE MODE;
            DELETE FROM message_slots WHERE id = OLD.id RETURNING slot INTO hole;
            SELECT max(slot) INTO last FROM message_slots;
            IF hole < last THEN
                UPDATE message_slots SET slot = hole WHERE slot = last;
            END IF;
            RETURN NULL;
        END $$;

        CREATE FUNCTION message_slots_cleared() RETURNS trigger LANGUAGE plpgsql AS $$
        BEGIN
            TRUNCATE message_slots;
            RETURN NULL;
        END $$;

        CREATE TRIGGER message_slot_added AFTER INSERT ON messages FOR EACH ROW EXECUTE FUNCTION message_slot_added();
        CREATE TRIGGER message_slot_removed AFTER DELETE ON messages FOR EACH ROW EXECUTE FUNCTION message_slot_removed();
        CREATE TRIGGER message_slots_cleared AFTER TRUNCATE ON messages FOR EACH STATEMENT EXECUTE FUNCTION message_slots_cleared();
        """;

    // One statement, so the slot count and the row come from one snapshot; an empty table matches no slot.
    public const string PickRandom = """
        SELECT m.message, m.author, m.date FROM message_slots s JOIN messages m ON m.id = s.id
        WHERE s.slot = (SELECT floor(random() * (max(slot) + 1))::BIGINT FROM message_slots);
        """;

    public const string Insert = "INSERT INTO messages (message, author, date) VALUES ($1, $2, $3);";
}
