#version 330
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 texturePlace;
layout(location = 2) in vec4 color;
uniform vec2 viewSize;
out vec2 uv;
out vec4 tint;

void main() {
  uv = texturePlace;
  tint = color;
  gl_Position = vec4(position / viewSize * 2.0 - 1.0, 0.0, 1.0);
}
