namespace ZanKit.Libs.StaticTable;

/// <summary>
/// The table reader: drops comment lines ("#" first) and comment columns (names beginning with "#"), and reads
/// the second row as each column's type. Data rows start at the third row.
/// </summary>
public class ZanTsvReader : TsvReader
{
    private HashSet<int>? _commentIndexes;
    private List<ZanTsvField>? _zanHeader;

    /// <summary>Names paired with type words; needs both rows, so a text of fewer rows has no header.</summary>
    public List<ZanTsvField> ZanHeader => _zanHeader ??= BuildHeader();

    public void LoadContent(string text) => LoadContent(text, new Options { SkipLines = 2 });

    public void LoadFile(string fileName) => LoadFile(fileName, new Options { SkipLines = 2 });

    protected override bool IsValidLine(string line, int lineIndex) => !line.StartsWith('#');

    protected override IEnumerable<string> ParseLine(string line)
    {
        var cells = base.ParseLine(line);

        // The first row that survives the line filter is the names row: it fixes the comment columns for good.
        if (_commentIndexes is null)
        {
            _commentIndexes = [];
            var index = 0;
            foreach (var cell in cells)
            {
                if (cell.StartsWith('#'))
                {
                    _commentIndexes.Add(index);
                }

                index++;
            }
        }

        return _commentIndexes.Count == 0 ? cells : WithoutCommentColumns(cells);
    }

    private IEnumerable<string> WithoutCommentColumns(IEnumerable<string> cells)
    {
        var index = 0;
        foreach (var cell in cells)
        {
            if (!_commentIndexes!.Contains(index))
            {
                yield return cell;
            }

            index++;
        }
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
