namespace ZanKit.Libs.StaticTable;

/// <summary>
/// The table reader: drops comment lines ("#" first) and comment columns (names beginning with "#"), and reads
/// the second row as each column's type. Data rows start at the third row.
/// </summary>
public class ZanTsvReader : TsvReader
{
    // By column position: whether the names row marked that column as a comment.
    private bool[]? _commentColumns;
    private int _commentCount;
    private List<ZanTsvField>? _zanHeader;

    /// <summary>Names paired with type words; needs both rows, so a text of fewer rows has no header.</summary>
    public List<ZanTsvField> ZanHeader => _zanHeader ??= BuildHeader();

    public void LoadContent(string text) => LoadContent(text, new Options { SkipLines = 2 });

    public void LoadFile(string fileName) => LoadFile(fileName, new Options { SkipLines = 2 });

    protected override bool IsValidLine(string line, int lineIndex) => !line.StartsWith('#');

    protected override IEnumerable<string> ParseLine(string line)
    {
        var cells = SplitCells(line);

        // The first row that survives the line filter is the names row: it fixes the comment columns for good.
        if (_commentColumns is null)
        {
            _commentColumns = new bool[cells.Length];
            for (var i = 0; i < cells.Length; i++)
            {
                if (cells[i].StartsWith('#'))
                {
                    _commentColumns[i] = true;
                    _commentCount++;
                }
            }
        }

        return _commentCount == 0 ? cells : WithoutCommentColumns(cells);
    }

    private string[] WithoutCommentColumns(string[] cells)
    {
        var dropped = 0;
        for (var i = 0; i < cells.Length && i < _commentColumns!.Length; i++)
        {
            if (_commentColumns[i])
            {
                dropped++;
            }
        }

        var kept = new string[cells.Length - dropped];
        var next = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (i >= _commentColumns!.Length || !_commentColumns[i])
            {
                kept[next++] = cells[i];
            }
        }

        return kept;
    }

    private List<ZanTsvField> BuildHeader()
    {
        if (Rows.Count < 2)
        {
            throw new InvalidDataException("The table needs a names row and a types row");
        }

        var names = Rows[0];
        var types = Rows[1];
        var width = Math.Min(names.Length, types.Length);
        var header = new List<ZanTsvField>(width);
        for (var i = 0; i < width; i++)
        {
            header.Add(new ZanTsvField(names[i], ZanTsvField.ParseType(types[i])));
        }

        return header;
    }
}
