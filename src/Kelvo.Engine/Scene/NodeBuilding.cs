namespace Kelvo.Engine;

/// <summary>Chainable settings, so that a template reads as one expression. Each returns the node it was given.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width)
        {
            node.Width = width;
            return node;
        }

        public T High(float height)
        {
            node.Height = height;
            return node;
        }

        /// <summary>Takes a column's whole width, or a share of a row's free width.</summary>
        public T Flexible(float share = 1)
        {
            node.Flex = share;
            return node;
        }

        /// <summary>Puts the node's centre at an offset from its parent's centre; y is up.</summary>
        public T At(float x, float y) => node.Pin(Anchor.Center, x, y);

        /// <summary>
        /// Pins a corner or side of the node to the same corner or side of its parent. The margins point inwards;
        /// along a centred direction they are a plain offset, right and up.
        /// </summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0)
        {
            node.SetAnchors(anchor, anchor, node.Size);
            node.Pivot = anchor;
            node.Position = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
            return node;
        }

        /// <summary>Fills the parent, less the margins.</summary>
        public T Stretch(Insets margins = default)
        {
            node.SetAnchors(Vector2.Zero, Vector2.One, -new Vector2(margins.Horizontal, margins.Vertical));
            node.Pivot = Anchor.Center;
            node.Position = new Vector2(margins.Left - margins.Right, margins.Bottom - margins.Top) / 2;
            return node;
        }

        /// <summary>Spans the parent's width at a distance from its top.</summary>
        public T Top(float distance = 0, float sideMargin = 0) => node.Across(1, -distance, sideMargin);

        /// <summary>Spans the parent's width at a distance from its bottom.</summary>
        public T Bottom(float distance = 0, float sideMargin = 0) => node.Across(0, distance, sideMargin);

        public T Scaled(float scale)
        {
            node.Scale = new Vector2(scale);
            return node;
        }

        public T Shown(bool active)
        {
            node.Active = active;
            return node;
        }

        public T Hidden() => node.Shown(false);

        /// <summary>Adds children; nulls are skipped, so an optional part can stand in the list.</summary>
        public T With(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children)
            {
                child?.SetParent(node);
            }

            return node;
        }

        public T With(Component component)
        {
            node.AddComponent(component);
            return node;
        }

        private T Across(float edge, float y, float sideMargin)
        {
            node.SetAnchors(new Vector2(0, edge), new Vector2(1, edge), new Vector2(-2 * sideMargin, node.Height));
            node.Pivot = new Vector2(0.5f, edge);
            node.Position = new Vector2(0, y);
            return node;
        }
    }
}
