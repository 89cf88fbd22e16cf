"""Writing and reading tables in the game's TSV format: names row, type-words row, data rows; lines that
begin with "#" are comments, columns whose name begins with "#" are comment columns; a cell that begins and
ends with a double quote loses them; "<br>" and backslash-n become line feeds, backslash-t a tab."""

import os


def cell(value):
    if value is None:
        return ""
    if isinstance(value, bool):
        return "TRUE" if value else "FALSE"
    if isinstance(value, float):
        if value.is_integer() and abs(value) < 1e15:
            return "%d" % value
        if abs(value) >= 1e15:
            return ("%.4g" % value).replace("e+", "e")
        return repr(value)
    text = str(value)
    if "\t" in text or "\n" in text or "\r" in text:
        raise ValueError("cell holds a tab or a line break: %r" % text)
    return text


def write(path, columns, rows, comments=()):
    """columns: list of (name, type word); rows: list of dicts (or lists in column order)."""
    lines = ["# " + c if c else "#" for c in comments]
    lines.append("\t".join(name for name, _ in columns))
    lines.append("\t".join(kind for _, kind in columns))
    for row in rows:
        if isinstance(row, dict):
            values = [row.get(name.lstrip("#"), row.get(name)) for name, _ in columns]
        else:
            values = list(row)
        lines.append("\t".join(cell(v) for v in values))
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        # no final line break: the game's reader would take the empty last line for a data row
        f.write("\n".join(lines))


def decode(text):
    if len(text) >= 2 and text[0] == '"' and text[-1] == '"':
        text = text[1:-1]
    return text.replace("<br>", "\n").replace("\\n", "\n").replace("\\t", "\t")


def read(path):
    """Returns (fields [(name, type)], rows [dict]) read by the game's rules. A final line break makes a
    last empty row, as the game's reader does; callers see it as a row whose first cell is empty."""
    with open(path, encoding="utf-8") as f:
        text = f.read()
    lines = [line.strip("\r") for line in text.split("\n")]
    rows = [line for line in lines if not line.startswith("#")]
    comment_cols = None
    parsed = []
    for line in rows:
        cells = [decode(c) for c in line.split("\t")]
        if comment_cols is None:
            comment_cols = {i for i, c in enumerate(cells) if c.startswith("#")}
        parsed.append([c for i, c in enumerate(cells) if i not in comment_cols])
    if len(parsed) < 2:
        raise ValueError("%s: no header and types rows" % path)
    names, types = parsed[0], parsed[1]
    fields = list(zip(names, types))
    if len(set(names)) != len(names):
        raise ValueError("%s: repeated column name" % path)
    data = []
    for cells in parsed[2:]:
        data.append(dict(zip(names, cells)))
    return fields, data
