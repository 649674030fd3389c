namespace Foxglade.Service;

/// <summary>The PostgreSQL tables: the messages, and a slot table (slot to message id, numbered from 0 with almost no
/// gaps) that makes a uniform pick a random slot and one key lookup, however many ids were deleted.</summary>
/// <remarks>
/// Triggers keep the slots in the same transaction as every insert and delete, an operator's own SQL included. A new
/// message takes the next number of a sequence, so concurrent writers from any instance never wait on each other.
/// The slots a delete frees are taken by the last ones, and the sequence steps back; deletes lock the slot table, as
/// they are rare. The only gaps are numbers a rolled-back insert used: a pick that lands on one draws again, which keeps
/// it uniform.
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

    // Replaced at every start, so that a new version's functions reach a database made by an older one.
    public const string Functions = """
        -- A slot still taken (a delete that stepped the sequence back was rolled back) is skipped.
        CREATE OR REPLACE FUNCTION message_slot_added() RETURNS trigger LANGUAGE plpgsql AS $$
        BEGIN
            LOOP
                INSERT INTO message_slots (slot, id) VALUES (nextval('message_slot_numbers'), NEW.id) ON CONFLICT (slot) DO NOTHING;
                EXIT WHEN FOUND;
            END LOOP;
            RETURN NULL;
        END $$;

        -- Once per statement, however many rows it deleted: the lock waits for inserts in flight and holds new ones
        -- back; then the freed slots below the last rows are filled by the last rows, lowest hole by highest row.
        -- (Row by row, each delete would step over the dead index entries of the ones before it.)
        CREATE OR REPLACE FUNCTION message_slots_removed() RETURNS trigger LANGUAGE plpgsql AS $$
        DECLARE freed BIGINT[];
        BEGIN
            LOCK TABLE message_slots IN SHARE ROW EXCLUSIVE MODE;
            WITH gone AS (DELETE FROM message_slots s USING removed r WHERE s.id = r.id RETURNING s.slot)
            SELECT array_agg(slot ORDER BY slot) INTO freed FROM gone;
            IF freed IS NULL THEN
                RETURN NULL;
            END IF;
            WITH holes AS (SELECT slot, row_number() OVER (ORDER BY slot) AS n FROM unnest(freed) slot),
                 last AS (SELECT slot, row_number() OVER (ORDER BY slot DESC) AS n
                          FROM (SELECT slot FROM message_slots ORDER BY slot DESC LIMIT cardinality(freed)) top)
            UPDATE message_slots t SET slot = holes.slot FROM holes JOIN last USING (n)
            WHERE t.slot = last.slot AND last.slot > holes.slot;
            PERFORM setval('message_slot_numbers', coalesce((SELECT max(slot) + 1 FROM message_slots), 0), false);
            RETURN NULL;
        END $$;

        CREATE OR REPLACE FUNCTION message_slots_cleared() RETURNS trigger LANGUAGE plpgsql AS $$
        BEGIN
            TRUNCATE message_slots;
            PERFORM setval('message_slot_numbers', 0, false);
            RETURN NULL;
        END $$;

        -- Stable, so every statement in it reads the caller's one snapshot. A draw that lands on a gap draws again;
        -- after eight misses (a table of mostly gaps, as good as never) the first slot at or after a ninth is taken.
        CREATE OR REPLACE FUNCTION message_pick() RETURNS TABLE (message TEXT, author TEXT, date TEXT) LANGUAGE plpgsql STABLE AS $$
        #variable_conflict use_column
        DECLARE slots BIGINT; drawn BIGINT;
        BEGIN
            SELECT max(slot) + 1 INTO slots FROM message_slots;
            IF slots IS NULL THEN
                RETURN;
            END IF;
            -- Drawn apart from the query: in a scan's condition, random() would be drawn again for every row.
            FOR attempt IN 1..8 LOOP
                drawn := floor(random() * slots)::BIGINT;
                RETURN QUERY SELECT m.message, m.author, m.date FROM message_slots s JOIN messages m ON m.id = s.id WHERE s.slot = drawn;
                IF FOUND THEN
                    RETURN;
                END IF;
            END LOOP;
            drawn := floor(random() * slots)::BIGINT;
            RETURN QUERY SELECT m.message, m.author, m.date FROM message_slots s JOIN messages m ON m.id = s.id
                WHERE s.slot >= drawn ORDER BY s.slot LIMIT 1;
        END $$;
        """;

    public const string HasSlots = "SELECT to_regclass('message_slots') IS NOT NULL;";

    // Created once, numbering the messages already there (a database from before the slots).
    public const string Slots = """
        CREATE TABLE message_slots (slot BIGINT PRIMARY KEY, id BIGINT NOT NULL UNIQUE);
        INSERT INTO message_slots (slot, id) SELECT row_number() OVER (ORDER BY id) - 1, id FROM messages;
        CREATE SEQUENCE message_slot_numbers MINVALUE 0;
        SELECT setval('message_slot_numbers', (SELECT count(*) FROM message_slots), false);
        CREATE TRIGGER message_slot_added AFTER INSERT ON messages FOR EACH ROW EXECUTE FUNCTION message_slot_added();
        CREATE TRIGGER message_slots_removed AFTER DELETE ON messages REFERENCING OLD TABLE AS removed
            FOR EACH STATEMENT EXECUTE FUNCTION message_slots_removed();
        CREATE TRIGGER message_slots_cleared AFTER TRUNCATE ON messages FOR EACH STATEMENT EXECUTE FUNCTION message_slots_cleared();
        """;

    public const string PickRandom = "SELECT message, author, date FROM message_pick();";

    public const string Insert = "INSERT INTO messages (message, author, date) VALUES ($1, $2, $3);";
}
