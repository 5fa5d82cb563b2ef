-- Times are Unix seconds. Secrets and tokens are kept only as SHA-256 digests.
-- This runs at every start, so that an older world gains the tables that it lacks.

-- The world's one row: an id made when the world is, by which a game tells this world from any other; the folder that
-- the world was last served from; and the id of the world that this one is a copy of, if it is one. An older world gains
-- the last two columns at its start.
CREATE TABLE IF NOT EXISTS world (id TEXT NOT NULL, home TEXT, copied_from TEXT);
INSERT INTO world (id) SELECT lower(hex(randomblob(16))) WHERE NOT EXISTS (SELECT 1 FROM world);

CREATE TABLE IF NOT EXISTS players (
  id TEXT PRIMARY KEY,
  name TEXT NOT NULL,
  avatar TEXT NOT NULL,
  gold INTEGER NOT NULL CHECK (gold >= 0)
);

CREATE TABLE IF NOT EXISTS accounts (
  id TEXT PRIMARY KEY,
  secret_digest TEXT NOT NULL,
  player_id TEXT NOT NULL REFERENCES players
);

CREATE TABLE IF NOT EXISTS tokens (
  digest TEXT PRIMARY KEY,
  player_id TEXT NOT NULL REFERENCES players
);
CREATE INDEX IF NOT EXISTS tokens_by_player ON tokens (player_id);

CREATE TABLE IF NOT EXISTS used_room_nonces (nonce TEXT PRIMARY KEY) WITHOUT ROWID;

CREATE TABLE IF NOT EXISTS games (
  id TEXT PRIMARY KEY,
  mode INTEGER NOT NULL,
  topic TEXT NOT NULL,              -- in a Normal chain, the secret first word
  author_id TEXT REFERENCES players, -- who typed the topic, if anybody did
  round INTEGER NOT NULL DEFAULT 0,
  is_over INTEGER NOT NULL DEFAULT 0,
  last_turn INTEGER,                -- grows with time, so it also orders the lists
  holder_id TEXT REFERENCES players,
  held_until INTEGER NOT NULL DEFAULT 0,
  offer TEXT NOT NULL DEFAULT ''    -- ids of the words offered to the holder
);
CREATE INDEX IF NOT EXISTS games_by_state ON games (mode, is_over, last_turn);
CREATE INDEX IF NOT EXISTS games_by_holder ON games (holder_id);

CREATE TABLE IF NOT EXISTS drawings (
  id TEXT PRIMARY KEY,
  record BLOB NOT NULL,
  picture BLOB NOT NULL
);

CREATE TABLE IF NOT EXISTS turns (
  id INTEGER PRIMARY KEY,
  game_id TEXT NOT NULL REFERENCES games,
  player_id TEXT NOT NULL REFERENCES players,
  word TEXT NOT NULL,
  drawing_id TEXT REFERENCES drawings,
  played_at INTEGER NOT NULL,
  seen_round INTEGER NOT NULL,      -- how much of the game this player has seen
  UNIQUE (game_id, player_id)
);
CREATE INDEX IF NOT EXISTS turns_by_player ON turns (player_id);

CREATE TABLE IF NOT EXISTS samples (game_id TEXT PRIMARY KEY REFERENCES games); -- the finished games that a new world starts with

CREATE TABLE IF NOT EXISTS watched_samples (
    game_id TEXT NOT NULL REFERENCES samples,
    player_id TEXT NOT NULL REFERENCES players,
    PRIMARY KEY (game_id, player_id)
);

CREATE TABLE IF NOT EXISTS declines (
  game_id TEXT NOT NULL REFERENCES games ON DELETE CASCADE,
  player_id TEXT NOT NULL REFERENCES players,
  PRIMARY KEY (game_id, player_id)
);

CREATE TABLE IF NOT EXISTS comments (
  id INTEGER PRIMARY KEY,
  game_id TEXT NOT NULL REFERENCES games ON DELETE CASCADE,
  player_id TEXT NOT NULL REFERENCES players,
  content TEXT NOT NULL
);
CREATE INDEX IF NOT EXISTS comments_by_game ON comments (game_id);

CREATE TABLE IF NOT EXISTS collections (
  game_id TEXT NOT NULL REFERENCES games ON DELETE CASCADE,
  player_id TEXT NOT NULL REFERENCES players,
  PRIMARY KEY (game_id, player_id)
);
CREATE INDEX IF NOT EXISTS collections_by_player ON collections (player_id);

CREATE TABLE IF NOT EXISTS invitations (
  id TEXT PRIMARY KEY,
  game_id TEXT NOT NULL REFERENCES games ON DELETE CASCADE,
  player_id TEXT NOT NULL REFERENCES players,
  UNIQUE (game_id, player_id)
);
CREATE INDEX IF NOT EXISTS invitations_by_player ON invitations (player_id);

CREATE TABLE IF NOT EXISTS likes (
  game_id TEXT NOT NULL,            -- empty for a like given in a live room
  player_id TEXT NOT NULL REFERENCES players,
  target_id TEXT NOT NULL REFERENCES players,
  given_at INTEGER NOT NULL,
  PRIMARY KEY (game_id, player_id, target_id)
);
CREATE INDEX IF NOT EXISTS likes_by_target ON likes (target_id);

CREATE TABLE IF NOT EXISTS follows (
  player_id TEXT NOT NULL REFERENCES players,
  target_id TEXT NOT NULL REFERENCES players,
  PRIMARY KEY (player_id, target_id)
);
CREATE INDEX IF NOT EXISTS follows_by_target ON follows (target_id);

CREATE TABLE IF NOT EXISTS blocks (
  player_id TEXT NOT NULL REFERENCES players,
  target_id TEXT NOT NULL REFERENCES players,
  PRIMARY KEY (player_id, target_id)
);

CREATE TABLE IF NOT EXISTS reports (
  player_id TEXT NOT NULL REFERENCES players,
  target_id TEXT NOT NULL REFERENCES players,
  game_id TEXT NOT NULL,
  reasons TEXT NOT NULL,
  other_reason TEXT NOT NULL,
  made_at INTEGER NOT NULL
);

CREATE TABLE IF NOT EXISTS dress_items (
  player_id TEXT NOT NULL REFERENCES players,
  key TEXT NOT NULL,
  slot INTEGER NOT NULL,
  expires_at INTEGER,               -- null for ever
  is_worn INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (player_id, key)
);

CREATE TABLE IF NOT EXISTS word_cards (
  player_id TEXT NOT NULL REFERENCES players,
  key TEXT NOT NULL,
  in_use INTEGER NOT NULL DEFAULT 0,
  PRIMARY KEY (player_id, key)
);

CREATE TABLE IF NOT EXISTS coin_claims (
  player_id TEXT NOT NULL REFERENCES players,
  key TEXT NOT NULL,
  claimed_at INTEGER NOT NULL,
  PRIMARY KEY (player_id, key)
);

PRAGMA user_version = 1;
