namespace Tindaro.Engine;

/// <summary>A static field with a separate value in each <see cref="Application"/>; a disposable value ends with it.</summary>
/// <param name="create">Makes the first value; without it the field starts as the type's default.</param>
public sealed class AppLocal<T>(Func<T>? create = null)
{
    public T Value
    {
        get
        {
            if (Application.Current.Slots.TryGetValue(this, out var stored))
            {
                return (T)stored!;
            }

            return create is null ? default! : Value = create();
        }
        set => Application.Current.Slots[this] = value;
    }
}
