"""Records the player's privacy consent in a preferences database, as the consent question's accept button does."""
import sqlite3
import sys

connection = sqlite3.connect(sys.argv[1])
connection.execute(
    "INSERT INTO prefs (key, kind, int_value) VALUES (?, 1, 1) "
    "ON CONFLICT(key) DO UPDATE SET kind = 1, int_value = 1, real_value = NULL, text_value = NULL",
    ("__player_accept_privacy___",),
)
connection.commit()
