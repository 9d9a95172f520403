#version 330
// Goes before every fragment shader. All colours are premultiplied.
in vec2 uv;
in vec4 tint;
uniform sampler2D picture;
out vec4 result;

// The bias leans towards the larger copy of a shrunken picture, which keeps outlines crisp.
vec4 painted() { return texture(picture, uv, -0.45) * tint; }
