namespace Tindaro.Game;

public static partial class XCSExtension
{
    /// <summary>Idle copies of one sample component, last in first out.</summary>
    public sealed class XPool<T>
        where T : Component
    {
        private readonly T m_sample;
        private readonly Stack<T> m_stack = [];

        /// <param name="sample">What new copies are made from.</param>
        /// <param name="canUse">Whether the sample itself may be handed out.</param>
        public XPool(T sample, bool canUse)
        {
            m_sample = sample;
            if (canUse)
            {
                Push(sample);
            }
        }

        /// <summary>An idle component, activated on request; or else a new copy, as active as the sample is.</summary>
        public T Pop(bool isActive)
        {
            if (!m_stack.TryPop(out var idle))
            {
                return m_sample.Copy();
            }

            if (isActive)
            {
                idle.Object.Active = true;
            }

            return idle;
        }

        public void Push(T component)
        {
            component.Object.Active = false;
            m_stack.Push(component);
        }
    }
}
