using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Google.Protobuf;

namespace Kestrom;

/// <summary>Stores objects and protobuf messages in the data folder, encrypted on request; a failure is logged, never thrown.</summary>
public sealed class XStorageManager : XManager
{
    public const string KeySetting = "Storage:EncryptKey";

    private const int KeyLength = 32;

    private string m_encryptKey = Settings.Get(KeySetting);

    /// <summary>The AES key, of 32 ASCII characters; any other text is refused.</summary>
    public string EncryptKey
    {
        get => m_encryptKey;
        set
        {
            if (value is { Length: KeyLength } && Ascii.IsValid(value))
            {
                m_encryptKey = value;
            }
            else
            {
                XLog.Error("set EncryptKey {0} Error", XLog.Masked(value));
            }
        }
    }

    public void Write<T>(T data, string fileName, bool isEncryption = false)
        where T : XStorageData =>
        TryWrite(fileName, "Write {0} error, Because {1}!", () => WriteFile(fileName, SerializeObject(data, typeof(T)), isEncryption));

    /// <summary>The stored object; null when the file is missing or holds something else.</summary>
    public T? Read<T>(string fileName, bool isEncryption = false)
        where T : XStorageData => TryRead(fileName, () => DeserializeObject(ReadFile(fileName, isEncryption), typeof(T)) as T);

    public void WriteMessage<T>(T data, string fileName, bool isEncryption = false)
        where T : IMessage<T> =>
        TryWrite(fileName, "WriteMessage {0} error, Because {1}!", () => WriteFileInByte(fileName, data.ToByteArray(), isEncryption));

    /// <summary>The stored message; an empty one when the file is missing or broken.</summary>
    public T ReadMessage<T>(MessageParser<T> parser, string fileName, bool isEncryption = false)
        where T : class, IMessage<T>, new() =>
        TryRead(fileName, () => parser.ParseFrom(ReadFileInByte(fileName, isEncryption))) ?? new T();

    private static T? TryRead<T>(string fileName, Func<T?> read)
        where T : class
    {
        try
        {
            return IsFileExist(fileName) ? read() : null;
        }
        catch (Exception error)
        {
            XLog.Error("Read fileName : {0} error. Because {1}", fileName, error.Message);
            return null;
        }
    }

    private static void TryWrite(string fileName, string errorLine, Action write)
    {
        try
        {
            write();
        }
        catch (Exception error)
        {
            XLog.Error(errorLine, fileName, error);
        }
    }

    private static string GetFileFullPath(string fileName) => DataFiles.PathOf(fileName);

    private static bool IsFileExist(string fileName) => DataFiles.Exists(fileName);

    private static string UTF8ByteArrayToString(byte[] characters) => Encoding.UTF8.GetString(characters);

    private static byte[] StringToUTF8ByteArray(string param) => Encoding.UTF8.GetBytes(param);

    private static string SerializeObject(object data, Type type)
    {
        using var memory = new MemoryStream();
        using var writer = new XmlTextWriter(memory, Encoding.UTF8);
        new XmlSerializer(type).Serialize(writer, data);
        writer.Flush();
        return UTF8ByteArrayToString(memory.ToArray());
    }

    private static object? DeserializeObject(string data, Type type)
    {
        // Unlike the newer readers, this one gives back line ends and blank texts as they were written.
        using var reader = new XmlTextReader(new MemoryStream(StringToUTF8ByteArray(data))) { DtdProcessing = DtdProcessing.Prohibit };
        return new XmlSerializer(type).Deserialize(reader);
    }

    private byte[] ReadFileInByte(string fileName, bool isEncryption) =>
        isEncryption ? DecryptInByte(DataFiles.Read(fileName)) : DataFiles.Read(fileName);

    private void WriteFileInByte(string fileName, byte[] data, bool isEncryption) =>
        DataFiles.Write(fileName, isEncryption ? EncryptInByte(data) : data);

    private string ReadFile(string fileName, bool isEncryption)
    {
        var text = File.ReadAllText(GetFileFullPath(fileName));
        return isEncryption ? Decrypt(text) : text;
    }

    private void WriteFile(string fileName, string strFileData, bool isEncryption) =>
        DataFiles.Write(fileName, StoredForm(strFileData, isEncryption));

    /// <summary>Like <see cref="WriteFile"/>, but the name is a whole path.</summary>
    private void CreateTextFile(string fileName, string strFileData, bool isEncryption) =>
        File.WriteAllBytes(fileName, StoredForm(strFileData, isEncryption));

    private byte[] StoredForm(string text, bool isEncryption) => StringToUTF8ByteArray(isEncryption ? Encrypt(text) : text);

    private string Encrypt(string toE) => Convert.ToBase64String(EncryptInByte(StringToUTF8ByteArray(toE)));

    private string Decrypt(string toD) => UTF8ByteArrayToString(DecryptInByte(Convert.FromBase64String(toD)));

    // ECB is part of the file format. It keeps a player from editing a file by hand, and is no place for secrets.
    private byte[] EncryptInByte(byte[] toEncryptArray) => WithCipher(aes => aes.EncryptEcb(toEncryptArray, PaddingMode.PKCS7));

    private byte[] DecryptInByte(byte[] toEncryptArray) => WithCipher(aes => aes.DecryptEcb(toEncryptArray, PaddingMode.PKCS7));

    private byte[] WithCipher(Func<Aes, byte[]> transform)
    {
        using var aes = Aes.Create();
        aes.Key = StringToUTF8ByteArray(m_encryptKey);
        return transform(aes);
    }
}
